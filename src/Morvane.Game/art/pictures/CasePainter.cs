using System.Numerics;
using Morvane.Engine.Backend;
using Morvane.Model;

namespace Morvane.Art.Pictures;

/// <summary>"case/&lt;id&gt;": the closed case model in its rarity's frame (the free case in a teal one).</summary>
internal sealed class CasePainter(Lazy<ModelPhotographer> photographer) : IPicturePainter
{
    // Boxy: the framing's ball would crop the corners seen from the side.
    private const float CASE_ZOOM = 0.86f;

    private static readonly Vector3 FRONT_RIGHT = new(0.62f, 0.55f, 1f);

    public string Family => "case";

    public bool Knows(PictureName name) => name.Count == 1 && CaseModels.TryParse(name.Part(0), out _);

    public Picture Paint(PictureName name)
    {
        CaseModels.TryParse(name.Part(0), out var id);
        var photo = photographer.Value.Take(parent => CaseModels.Build(parent, id), FRONT_RIGHT, PictureSizes.CASE, PictureSizes.CASE, zoom: CASE_ZOOM);
        return RarityFrames.Around(photo, Case.RarityOf(id), EntityType.Case);
    }
}
