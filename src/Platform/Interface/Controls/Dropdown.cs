using System.Numerics;

namespace Platform;

/// <summary>
/// A pick of one option from a list. A click opens the list under it (above it when there is no
/// room below); a click on an option picks it and closes the list, a click anywhere else only
/// closes it. With the focus, the submit action opens the list and left and right step through the
/// options; in the open list the keys move a mark (<see cref="MarkedOption"/>) and submit picks
/// it. Setting <see cref="Value"/> to a different option, by the pointer, the keys or by code,
/// raises <see cref="OnValueChanged"/> with the new position.
/// </summary>
public sealed class Dropdown : Selectable
{
    private readonly List<string> options = [];
    private int value;

    public EventList<int> OnValueChanged { get; set; } = new();

    public IReadOnlyList<string> Options => options;

    /// <summary>The picked position, within the options (0 when there are none).</summary>
    public int Value
    {
        get => value;
        set
        {
            var clamped = Clamp(value);
            if (clamped == this.value) { return; }
            this.value = clamped;
            using var work = Engine.Enter();
            OnValueChanged.Invoke(clamped);
        }
    }

    /// <summary>The picked option's text, or empty.</summary>
    public string Caption => value < options.Count ? options[value] : "";

    public bool IsOpen { get; private set; }

    /// <summary>The option marked in the open list: the picked one on opening, then the one pointed at or moved to.</summary>
    public int MarkedOption { get; private set; }

    /// <summary>Height of one option of the open list in reference units; 0 uses the dropdown's own height.</summary>
    public float ItemHeight { get; set; }

    /// <summary>The caption's and the options' text size in reference units.</summary>
    public float FontSize { get; set; } = 32f;

    public Color TextColor { get; set; } = Color.Black;

    public Color ListColor { get; set; } = new(0.95f, 0.95f, 0.95f, 1f);

    public Color HighlightColor { get; set; } = new(0.75f, 0.8f, 0.95f, 1f);

    public void ClearOptions()
    {
        options.Clear();
        value = 0;
        Hide();
    }

    public void AddOptions(IEnumerable<string> added) => options.AddRange(added);

    public void AddOption(string option) => options.Add(option);

    public void SetValueWithoutNotify(int newValue) => value = Clamp(newValue);

    public void Show()
    {
        if (!AcceptsPresses || options.Count == 0) { return; }
        IsOpen = true;
        MarkedOption = value;
        Engine.Interface.OpenDropdown(this);
    }

    public void Hide()
    {
        if (!IsOpen) { return; }
        IsOpen = false;
        Engine.Interface.CloseDropdown(this);
    }

    /// <summary>The rectangle of an option of the open list, in window pixels.</summary>
    public UiRect ItemRect(int index)
    {
        var (rect, scale) = Widget.Resolve();
        var height = ItemHeight > 0 ? ItemHeight * scale : rect.Height;
        var below = rect.Bottom + options.Count * height <= Engine.Input.ScreenSize.Y;
        var y = below ? rect.Bottom + index * height : rect.Y - (options.Count - index) * height;
        return new UiRect(rect.X, y, rect.Width, height);
    }

    /// <summary>The option under a window position while open, or -1.</summary>
    public int ItemAt(Vector2 position)
    {
        if (!IsOpen) { return -1; }
        for (var i = 0; i < options.Count; i++)
        {
            if (ItemRect(i).Contains(position)) { return i; }
        }
        return -1;
    }

    internal override void PointerUp(Vector2 position, bool over)
    {
        if (over) { Submit(); }
    }

    internal override void ShortcutPressed() => Submit();

    internal override void Submit()
    {
        if (IsOpen) { Hide(); }
        else { Show(); }
    }

    internal override bool Adjust(int side)
    {
        Value = value + side;
        return true;
    }

    internal void MarkOption(int index) => MarkedOption = Clamp(index);

    /// <summary>Picks the marked option and closes the list.</summary>
    internal void PickMarked()
    {
        Hide();
        Value = MarkedOption;
    }

    internal override void Detach()
    {
        Hide();
        base.Detach();
    }

    /// <summary>A press while the list is open: pick the option under it, and close the list.</summary>
    internal void PressWhileOpen(Vector2 position)
    {
        var item = ItemAt(position);
        Hide();
        if (item >= 0) { Value = item; }
    }

    private int Clamp(int v) => options.Count == 0 ? 0 : Math.Clamp(v, 0, options.Count - 1);
}
