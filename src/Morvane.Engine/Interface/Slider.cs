using Morvane.Engine.Input;
using Morvane.Engine.Objects;

namespace Morvane.Engine.Interface;

/// <summary>
/// A value between a minimum and a maximum shown by a fill image (a progress or health bar); when
/// interactable, pressing or dragging across it sets the value from the pointer's horizontal place.
/// </summary>
public sealed class Slider : Component, IPointerPressHandler, IPointerDragHandler
{
    private float value;
    private float minValue;
    private float maxValue = 1f;

    /// <summary>The image whose fill amount shows the value.</summary>
    public Image? Fill { get; set; }

    public bool Interactable { get; set; }

    public bool WholeNumbers { get; set; }

    public ActionEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Value = this.value;
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Value = this.value;
        }
    }

    /// <summary>Clamped to the range (and rounded for whole numbers); listeners hear only real changes.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 for an empty range.</summary>
    public float NormalizedValue
    {
        get => maxValue > minValue ? (value - minValue) / (maxValue - minValue) : 0f;
        set => Value = minValue + (maxValue - minValue) * value;
    }

    /// <summary>Sets the value without telling the listeners (for code that only displays).</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public void OnPointerPress(PointerEvent pointer) => SetFromPointer(pointer);

    public void OnPointerDrag(PointerEvent pointer) => SetFromPointer(pointer);

    protected override void OnWake() => ShowFill();

    private void SetFromPointer(PointerEvent pointer)
    {
        if (!Interactable || RectTransform is not { } rect || rect.ScreenRect.Width <= 0f)
        {
            return;
        }

        NormalizedValue = Math.Clamp((pointer.Position.X - rect.ScreenRect.X) / rect.ScreenRect.Width, 0f, 1f);
    }

    private void Set(float newValue, bool notify)
    {
        if (!float.IsFinite(newValue))
        {
            newValue = minValue;
        }

        var low = Math.Min(minValue, maxValue);
        var high = Math.Max(minValue, maxValue);
        newValue = Math.Clamp(WholeNumbers ? MathF.Round(newValue) : newValue, low, high);
        var changed = newValue != value;
        value = newValue;
        ShowFill();
        if (changed && notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowFill()
    {
        if (Fill is not null)
        {
            Fill.FillAmount = NormalizedValue;
        }
    }
}
