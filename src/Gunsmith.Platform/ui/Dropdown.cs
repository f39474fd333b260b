using System.Numerics;

namespace Gunsmith.Platform.UI;

/// <summary>
/// A choice among <see cref="options"/>: a tap opens a list of them under the control (above it when there is no
/// room below), a tap on an entry picks it and closes the list, a tap anywhere else just closes it.
/// </summary>
/// <remarks>
/// While the list is open it takes every new touch, as a sheet over the whole screen would, so nothing behind it
/// reacts to the tap that closes it. The renderer draws the list from <see cref="ItemRect"/> and the options.
/// </remarks>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private UiEvent<int> changed = new();
    private int current;
    private Text? caption;

    public UiEvent<int> onValueChanged => changed;

    public List<string> options { get; set; } = new();

    /// <summary>Shows the chosen option's text.</summary>
    public Text? captionText
    {
        get => caption;
        set { caption = value; RefreshShownValue(); }
    }

    /// <summary>Height of one entry of the open list, in canvas units.</summary>
    public float itemHeight { get; set; } = 64f;

    /// <summary>The index of the chosen option, kept within the options; a different value calls the handlers.</summary>
    public int value
    {
        get => current;
        set => Set(value, notify: true);
    }

    public bool IsOpen { get; private set; }

    public int OptionCount => options.Count;

    /// <summary>Entry font size on the screen in pixels: the caption's, else 36 canvas units.</summary>
    public float ItemPixelFontSize => (caption?.fontSize ?? 36) * (GetComponent<RectTransform>()?.PixelScale ?? 1f);

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    /// <summary>Appends options and shows the chosen one (the first, for a list that was empty).</summary>
    public void AddOptions(IEnumerable<string> texts)
    {
        options.AddRange(texts);
        Set(current, notify: false);
    }

    public void ClearOptions()
    {
        options.Clear();
        Set(0, notify: false);
    }

    /// <summary>Writes the chosen option into the caption.</summary>
    public void RefreshShownValue()
    {
        if (caption is not null) caption.text = current >= 0 && current < options.Count ? options[current] : "";
    }

    public void Show()
    {
        if (!IsInteractable() || options.Count == 0) return;
        IsOpen = true;
        Runtime.Ui.SetOpenDropdown(this);
    }

    public void Hide()
    {
        if (!IsOpen) return;
        IsOpen = false;
        GameObject.Runtime?.Ui.ClearOpenDropdown(this);
    }

    /// <summary>The screen rectangle of entry <paramref name="index"/> of the open list; entry 0 on top.</summary>
    public UiRect ItemRect(int index)
    {
        var rt = GetComponent<RectTransform>();
        var r = rt?.ScreenRect ?? default;
        float h = itemHeight * (rt?.PixelScale ?? 1f);
        int n = options.Count;
        bool below = r.Y - n * h >= 0 || r.YMax + n * h > Screen.Height;
        float y = below ? r.Y - (index + 1) * h : r.YMax + (n - 1 - index) * h;
        return new UiRect(r.X, y, r.Width, h);
    }

    /// <summary>The whole open list.</summary>
    public UiRect ListRect => options.Count == 0 ? default : UiRect.FromMinMax(ItemRect(options.Count - 1).Min, ItemRect(0).Max);

    /// <summary>The entry under a screen point, or -1.</summary>
    public int ItemAt(Vector2 screenPoint)
    {
        for (int i = 0; i < options.Count; i++)
            if (ItemRect(i).Contains(screenPoint)) return i;
        return -1;
    }

    /// <summary>Picks entry <paramref name="index"/> and closes the list, as a tap on it does.</summary>
    public void Select(int index)
    {
        Hide();
        value = index;
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) Show();
    }

    protected internal override void Awake() => Set(current, notify: false);

    protected internal override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    protected internal override void OnCloned()
    {
        changed = changed.Clone();
        options = new List<string>(options);
        IsOpen = false;
    }

    private void Set(int input, bool notify)
    {
        int v = options.Count == 0 ? 0 : Math.Clamp(input, 0, options.Count - 1);
        bool differs = v != current;
        current = v;
        RefreshShownValue();
        if (differs && notify) changed.Invoke(v, HandlerLog, Describe(nameof(onValueChanged)));
    }
}
