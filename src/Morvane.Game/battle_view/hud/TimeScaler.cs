using System.Globalization;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>
/// The battle's speed: normal or accelerated by <see cref="Multiplier"/>, stopped while paused, and normal
/// again for good once the battle has ended. Pausing keeps the chosen speed for the resume.
/// </summary>
public sealed class TimeScaler : Component, IBattleSpeed
{
    public const float DEFAULT_MULTIPLIER = 2f;

    private bool ended;

    public float Multiplier { get; set; } = DEFAULT_MULTIPLIER;

    public bool IsAxelerated { get; set; } = true;

    public bool Paused { get; private set; }

    /// <summary>The button's caption: "x1" or "x2".</summary>
    public Text? Label { get; set; }

    /// <summary>How fast the battle runs against real time now.</summary>
    public float Rate => ended ? 1f : Paused ? 0f : IsAxelerated ? Multiplier : 1f;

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

    protected override void OnEnable() => Apply();

    protected override void OnDisable() => Host.Time.TimeScale = 1f;

    private void Apply()
    {
        Host.Time.TimeScale = Rate;
        if (Label is not null)
        {
            Label.Value = "x" + (IsAxelerated && !ended ? Multiplier : 1f).ToString("0.#", CultureInfo.InvariantCulture);
        }
    }
}
