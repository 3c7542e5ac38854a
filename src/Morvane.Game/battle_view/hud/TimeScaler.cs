using System.Globalization;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Timing;

namespace Morvane.View.Battle;

/// <summary>
/// The battle's speed: normal or accelerated by <see cref="Multiplier"/>, stopped while paused, and normal
/// again for good once the battle has ended. Pausing keeps the chosen speed for the resume. It sets the
/// battle's own clock; the interface and the turn countdown keep real time.
/// </summary>
public sealed class TimeScaler : Component, IBattleSpeed
{
    public const float DEFAULT_MULTIPLIER = 2f;

    private bool ended;

    public float Multiplier { get; set; } = DEFAULT_MULTIPLIER;

    public bool IsAxelerated { get; set; } = true;

    public bool Paused { get; private set; }

    /// <summary>The clock of the battle's objects.</summary>
    public SubtreeClock? BattleClock { get; set; }

    /// <summary>The button's caption: "x1" or "x2".</summary>
    public Text? Label { get; set; }

    /// <summary>How fast the battle runs against real time now.</summary>
    public float Rate => ended ? 1f : Paused ? 0f : Speed;

    private float Speed => IsAxelerated && !ended ? Multiplier : 1f;

    public void SwitchState()
    {
        if (ended)
        {
            return;
        }

        IsAxelerated = !IsAxelerated;
        Apply();
    }

    public void Pause()
    {
        Paused = true;
        Apply();
    }

    public void Resume()
    {
        Paused = false;
        Apply();
    }

    public void ResetToNormal()
    {
        ended = true;
        Paused = false;
        Apply();
    }

    /// <summary>A battle starts at the speed the player chose in the settings.</summary>
    protected override void OnWake()
    {
        if (Resolve<Settings.SettingsService>() is { } settings)
        {
            IsAxelerated = settings.Current.FastBattles;
        }
    }

    protected override void OnEnable() => Apply();

    private void Apply()
    {
        if (BattleClock is not null)
        {
            BattleClock.Rate = Speed;
            BattleClock.Paused = Paused && !ended;
        }

        if (Label is not null)
        {
            Label.Value = "x" + Speed.ToString("0.#", CultureInfo.InvariantCulture);
        }
    }
}
