using System.Numerics;

namespace Gunsmith.Platform.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, shown by a fill bar and a handle, set by
/// touching or dragging along it (the finger's position maps straight to the value).
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IDragHandler
{
    private UiEvent<float> changed = new();
    private float current;
    private float min;
    private float max = 1f;
    private bool whole;
    private RectTransform? fill;
    private RectTransform? handle;

    public UiEvent<float> onValueChanged => changed;

    /// <summary>Stretched from the empty end to the value along the direction.</summary>
    public RectTransform? fillRect
    {
        get => fill;
        set { fill = value; UpdateVisuals(); }
    }

    /// <summary>Placed at the value; the finger's travel is measured over its parent's rectangle.</summary>
    public RectTransform? handleRect
    {
        get => handle;
        set { handle = value; UpdateVisuals(); }
    }

    public SliderDirection direction { get; set; } = SliderDirection.LeftToRight;

    public float minValue
    {
        get => min;
        set { min = value; Set(current, notify: true); }
    }

    public float maxValue
    {
        get => max;
        set { max = value; Set(current, notify: true); }
    }

    /// <summary>Values snap to integers.</summary>
    public bool wholeNumbers
    {
        get => whole;
        set { whole = value; Set(current, notify: true); }
    }

    /// <summary>Clamped (and rounded for whole numbers); a different value calls the handlers with it.</summary>
    public float value
    {
        get => current;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float normalizedValue
    {
        get => MathF.Abs(max - min) < 1e-12f ? 0f : Math.Clamp((current - min) / (max - min), 0f, 1f);
        set => this.value = min + (max - min) * value;
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <summary>The rectangle the finger travels over: the handle's parent, else the fill's parent, else the slider.</summary>
    public UiRect DragArea =>
        (handle?.Transform.Parent?.GameObject.GetComponent<RectTransform>()
         ?? fill?.Transform.Parent?.GameObject.GetComponent<RectTransform>()
         ?? GetComponent<RectTransform>())?.ScreenRect ?? default;

    /// <summary>The value a finger at <paramref name="screenPoint"/> selects.</summary>
    public float ValueAt(Vector2 screenPoint)
    {
        var r = DragArea;
        float t = direction switch
        {
            SliderDirection.LeftToRight => Fraction(screenPoint.X, r.X, r.Width),
            SliderDirection.RightToLeft => 1f - Fraction(screenPoint.X, r.X, r.Width),
            SliderDirection.BottomToTop => Fraction(screenPoint.Y, r.Y, r.Height),
            _ => 1f - Fraction(screenPoint.Y, r.Y, r.Height),
        };
        return Clamp(min + (max - min) * t);
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) value = ValueAt(eventData.position);
    }

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) value = ValueAt(eventData.position);
    }

    protected internal override void Awake() => UpdateVisuals();

    protected internal override void OnCloned() => changed = changed.Clone();

    private void Set(float input, bool notify)
    {
        float v = Clamp(input);
        bool differs = v != current;
        current = v;
        UpdateVisuals();
        if (differs && notify) changed.Invoke(v, HandlerLog, Describe(nameof(onValueChanged)));
    }

    private float Clamp(float v)
    {
        if (float.IsNaN(v)) v = min;
        float lo = Math.Min(min, max), hi = Math.Max(min, max);
        v = Math.Clamp(v, lo, hi);
        return whole ? MathF.Round(v) : v;
    }

    private void UpdateVisuals()
    {
        float n = normalizedValue;
        bool horizontal = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        bool reversed = direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (fill is not null)
        {
            float lo = reversed ? 1f - n : 0f, hi = reversed ? 1f : n;
            fill.anchorMin = horizontal ? new Vector2(lo, 0) : new Vector2(0, lo);
            fill.anchorMax = horizontal ? new Vector2(hi, 1) : new Vector2(1, hi);
        }
        if (handle is not null)
        {
            float at = reversed ? 1f - n : n;
            handle.anchorMin = horizontal ? new Vector2(at, 0) : new Vector2(0, at);
            handle.anchorMax = horizontal ? new Vector2(at, 1) : new Vector2(1, at);
        }
    }

    private static float Fraction(float p, float start, float length) =>
        length <= 0 ? 0f : Math.Clamp((p - start) / length, 0f, 1f);
}
