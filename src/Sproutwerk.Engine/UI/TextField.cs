namespace Sproutwerk.Engine;

/// <summary>
/// A one-line text field. A click focuses it with the caret at the end; a press elsewhere, Enter or Escape takes the
/// focus away (Enter raises <see cref="Submitted"/> too). While focused, typed characters go in at the caret, up to
/// <see cref="MaxLength"/> and as <see cref="CharacterFilter"/> allows, and Backspace, Delete, Left, Right, Home and
/// End edit. Its <see cref="Label"/> shows <see cref="Text"/> in <see cref="TextColor"/>, or while the text is empty
/// <see cref="Placeholder"/> in <see cref="PlaceholderColor"/>, with the caret blinking while focused.
/// </summary>
public sealed class TextField : Behaviour, IPointerClickHandler
{
    /// <summary>How long the caret stays on, and then off.</summary>
    private const float BlinkSeconds = 0.5f;

    private string text = "";
    private string placeholder = "";
    private int maxLength;
    private int caret;
    private float blinkFrom;
    private TextLabel? label;
    private Color textColor = Color.Black;
    private Color placeholderColor = new(0.5f, 0.5f, 0.5f);

    /// <summary>Raised with the new text whenever it changes, by typing or by code.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised with the text when the player presses Enter in the field.</summary>
    public event Action<string>? Submitted;

    public string Text
    {
        get => text;
        set => SetText(value ?? "", caret);
    }

    public string Placeholder
    {
        get => placeholder;
        set { placeholder = value ?? ""; ShowText(); }
    }

    /// <summary>The most characters the text may hold; 0 for no limit. A longer text is cut to it.</summary>
    public int MaxLength
    {
        get => maxLength;
        set { maxLength = Math.Max(0, value); SetText(text, caret); }
    }

    /// <summary>Which typed characters the field takes; none means every printable one.</summary>
    public Func<char, bool>? CharacterFilter { get; set; }

    /// <summary>Where the caret stands: the number of characters before it.</summary>
    public int CaretIndex => caret;

    public bool IsFocused => Scene.Keyboard.Focused == this;

    public TextLabel? Label
    {
        get => label;
        set { label = value; ShowText(); }
    }

    public Color TextColor
    {
        get => textColor;
        set { textColor = value; ShowText(); }
    }

    public Color PlaceholderColor
    {
        get => placeholderColor;
        set { placeholderColor = value; ShowText(); }
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData pointer)
    {
        if (IsFocused) return;
        caret = text.Length;
        Scene.Keyboard.Focus(this);
    }

    /// <summary>Takes a key while focused; false for a key the field has no use for.</summary>
    internal bool TakeKey(KeyInput input)
    {
        switch (input.Key)
        {
            case Key.None: Insert(input.Character); break;
            case Key.Backspace:
                if (caret > 0) SetText(text.Remove(caret - 1, 1), caret - 1);
                break;
            case Key.Delete:
                if (caret < text.Length) SetText(text.Remove(caret, 1), caret);
                break;
            case Key.Left: caret = Math.Max(0, caret - 1); break;
            case Key.Right: caret = Math.Min(text.Length, caret + 1); break;
            case Key.Home: caret = 0; break;
            case Key.End: caret = text.Length; break;
            case Key.Enter:
                Scene.Keyboard.Focus(null);
                Submitted?.Invoke(text);
                break;
            case Key.Escape: Scene.Keyboard.Focus(null); break;
            default: return false;
        }
        RestartBlink();
        return true;
    }

    internal void OnFocusChanged() => RestartBlink();

    protected internal override void Update() => ShowCaret();

    protected internal override void OnDisable() => ShowCaret();

    private void Insert(char typed)
    {
        if (char.IsControl(typed) || char.IsSurrogate(typed)) return;
        if (maxLength > 0 && text.Length >= maxLength) return;
        if (CharacterFilter != null && !CharacterFilter(typed)) return;
        SetText(text.Insert(caret, typed.ToString()), caret + 1);
    }

    private void SetText(string wanted, int caretAt)
    {
        var kept = maxLength > 0 && wanted.Length > maxLength ? wanted[..maxLength] : wanted;
        caret = Math.Clamp(caretAt, 0, kept.Length);
        if (kept == text) return;
        text = kept;
        ShowText();
        Changed?.Invoke(kept);
    }

    private void RestartBlink()
    {
        blinkFrom = Time.Time;
        ShowCaret();
    }

    private void ShowText()
    {
        if (label == null) return;
        var empty = text.Length == 0;
        label.Text = empty ? placeholder : text;
        label.Color = empty ? placeholderColor : textColor;
        label.CaretColor = textColor;
    }

    private void ShowCaret()
    {
        if (label == null) return;
        var on = IsActiveAndEnabled && IsFocused && (Time.Time - blinkFrom) % (2 * BlinkSeconds) < BlinkSeconds;
        label.CaretIndex = on ? caret : -1;
    }
}
