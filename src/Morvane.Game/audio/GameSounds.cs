using Morvane.App;
using Morvane.Engine.Audio;
using Morvane.Engine.Scenes;
using Morvane.View.Battle;

namespace Morvane.Audio;

/// <summary>Every sound of the game in one library, and the music mixer that lives through every scene.</summary>
public static class GameSounds
{
    public static ToneLibrary Library() => BattleTones.Register(InterfaceTones.Register(MusicPieces.Register(new ToneLibrary())));

    /// <summary>Makes the mixer in the first scene, kept across the others, with the theme of each scene.</summary>
    public static MusicMixer Build(Scene scene)
    {
        InterfaceTones.Attach(scene.Host.Sound.Interface);
        var music = scene.CreateObject(nameof(MusicMixer));
        music.KeepAcrossScenes();
        return music.AddComponent<MusicMixer>(mixer =>
        {
            IReadOnlyList<string> menu = [MusicPieces.MENU_THEME];
            mixer.SceneThemes[nameof(ScenesRouter.Scenes.GameLoad)] = menu;
            mixer.SceneThemes[ApplicationData.MENU_SCENE_NAME] = menu;
            mixer.SceneThemes[nameof(ScenesRouter.Scenes.Battle)] = MusicPieces.BattleLoops;
            foreach (var (name, score) in MusicPieces.Scores.Where(piece => piece.Value.Loops))
            {
                mixer.LoopSeconds[name] = score.LoopSeconds;
            }
        });
    }
}
