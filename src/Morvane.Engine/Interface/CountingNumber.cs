using Morvane.Engine.Objects;

namespace Morvane.Engine.Interface;

/// <summary>
/// A number on a text that counts to each new value instead of jumping: the first value shows at once, a change
/// runs from what is shown to the new value over <see cref="DURATION"/> seconds of real time, quick at first and
/// settling at the end, so a reward or a price paid reads as a movement.
/// </summary>
public sealed class CountingNumber : Component
{
    public const float DURATION = 0.8f;

    private double from;
    private double shown;
    private float elapsed = DURATION;
    private bool hasValue;

    public Text? Text { get; set; }

    /// <summary>How a value is written; plain digits unless set.</summary>
    public Func<long, string> Format { get; set; } = value => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The value counted to.</summary>
    public long Target { get; private set; }

    /// <summary>The value written now.</summary>
    public long Shown => (long)Math.Round(shown);

    /// <summary>The number on <paramref name="text"/>, made on first use.</summary>
    public static CountingNumber On(Text text) =>
        text.SceneObject.GetComponent<CountingNumber>() ?? text.SceneObject.AddComponent<CountingNumber>(n => n.Text = text);

    public void Show(long value)
    {
        Target = value;
        if (!hasValue || !IsActiveAndEnabled)
        {
            hasValue = true;
            shown = value;
            elapsed = DURATION;
            Write();
            return;
        }

        from = shown;
        elapsed = 0f;
    }

    protected override void OnUpdate()
    {
        if (elapsed >= DURATION)
        {
            return;
        }

        elapsed = Math.Min(DURATION, elapsed + Host.Time.Real.DeltaTime);
        var k = 1.0 - Math.Pow(1.0 - elapsed / DURATION, 3.0);
        shown = from + (Target - from) * k;
        Write();
    }

    protected override void OnDisable()
    {
        shown = Target;
        elapsed = DURATION;
        Write();
    }

    private void Write()
    {
        if (Text is not null)
        {
            Text.Value = Format(Shown);
        }
    }
}
