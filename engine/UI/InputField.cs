namespace Engine.UI;

/// <summary>
/// A one-line box of plain text. A press on it (or selecting it) focuses it; while focused it takes each frame's typed text,
/// Backspace and Delete, Left, Right, Home and End (extending the selection with Shift), Ctrl+C and Ctrl+V through
/// the <see cref="Clipboard"/>. Return, or a press anywhere else, ends the edit. Its text component shows the text,
/// the placeholder shows while the text is empty, and a caret child of the text component draws the blinking caret
/// and the selection.
/// </summary>
public class InputField : Selectable, ISubmitHandler
{
    [SerializeField] Text? textComponent;
    [SerializeField] Graphic? placeholder;
    [SerializeField] string text = "";
    [SerializeField] int characterLimit;
    [SerializeField] bool onFocusSelectAll;
    [SerializeField] float caretBlinkRate = 0.85f;
    [SerializeField] int caretWidth = 1;
    [SerializeField] Color caretColor = new(50f / 255f, 50f / 255f, 50f / 255f, 1f);
    [SerializeField] Color selectionColor = new(168f / 255f, 206f / 255f, 1f, 192f / 255f);

    InputFieldCaret? caret;
    int caretPosition, anchorPosition;
    bool focused;
    float blinkStart;

    /// <summary>Raised with the new text after every change, typed or set.</summary>
    public UIEvent<string> OnValueChanged { get; set; } = new();

    /// <summary>Raised with the text when an edit ends by Return or by a press elsewhere.</summary>
    public UIEvent<string> OnEndEdit { get; set; } = new();

    public Text? TextComponent
    {
        get => textComponent;
        set
        {
            if (textComponent == value)
                return;
            DropCaret();
            textComponent = value;
            ShowText();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value;
            ShowText();
        }
    }

    public string Text
    {
        get => text;
        set
        {
            var limited = Fit(value ?? "", characterLimit > 0 ? characterLimit : int.MaxValue);
            if (limited == text)
                return;
            text = limited;
            caretPosition = ClampIndex(caretPosition);
            anchorPosition = ClampIndex(anchorPosition);
            Changed();
        }
    }

    /// <summary>The most characters (UTF-16 units) the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            Text = text;
        }
    }

    /// <summary>When on, focusing the field selects all of its text.</summary>
    public bool OnFocusSelectAll
    {
        get => onFocusSelectAll;
        set => onFocusSelectAll = value;
    }

    /// <summary>Blinks per second, on unscaled time; 0 keeps the caret shown.</summary>
    public float CaretBlinkRate
    {
        get => caretBlinkRate;
        set => caretBlinkRate = Math.Max(0f, value);
    }

    public int CaretWidth
    {
        get => caretWidth;
        set
        {
            caretWidth = Math.Max(1, value);
            caret?.Refresh();
        }
    }

    public Color CaretColor
    {
        get => caretColor;
        set
        {
            caretColor = value;
            caret?.Refresh();
        }
    }

    public Color SelectionColor
    {
        get => selectionColor;
        set
        {
            selectionColor = value;
            caret?.Refresh();
        }
    }

    public bool IsFocused => focused;

    /// <summary>While the box is edited the arrows move its caret, not the selection.</summary>
    public override void OnMove(AxisEventData eventData)
    {
        if (!focused)
            base.OnMove(eventData);
    }

    /// <summary>Where the caret is, as a character index; setting it also clears the selection.</summary>
    public int CaretPosition
    {
        get => caretPosition;
        set => MoveTo(ClampIndex(value), extend: false);
    }

    /// <summary>The other end of the selection; equal to <see cref="CaretPosition"/> when nothing is selected.</summary>
    public int SelectionAnchorPosition
    {
        get => anchorPosition;
        set
        {
            anchorPosition = ClampIndex(value);
            Moved();
        }
    }

    /// <summary>Whether the caret shows in this frame's blink.</summary>
    internal bool CaretBlinkOn
    {
        get
        {
            if (caretBlinkRate <= 0f)
                return true;
            var period = 1f / caretBlinkRate;
            return (Time.UnscaledTime - blinkStart) % period < period / 2f;
        }
    }

    int SelectionStart => Math.Min(caretPosition, anchorPosition);

    int SelectionEnd => Math.Max(caretPosition, anchorPosition);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // Still selected after Return ended the edit: a new press resumes editing.
        if (eventData.Button == PointerButton.Left && eventData.EventSystem.CurrentSelectedGameObject == GameObject)
            Activate();
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        Activate();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        Deactivate(endEdit: true);
        base.OnDeselect(eventData);
    }

    /// <summary>Return ends a running edit; on a selected field that is not editing it starts one.</summary>
    public virtual void OnSubmit(BaseEventData eventData)
    {
        if (focused)
            Deactivate(endEdit: true);
        else
            Activate();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowText();
    }

    protected internal override void OnDisable()
    {
        Deactivate(endEdit: false);
        base.OnDisable();
    }

    protected internal override void Update()
    {
        if (!focused)
            return;
        HandleKeys();
        if (Input.InputString.Length > 0)
            Insert(Input.InputString);
        caret?.Show(CaretBlinkOn);
    }

    void HandleKeys()
    {
        var shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        var control = Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl);
        var selection = caretPosition != anchorPosition;
        if (control && Input.GetKeyDown(KeyCode.C) && selection)
            Clipboard.Text = text[SelectionStart..SelectionEnd];
        if (control && Input.GetKeyDown(KeyCode.V))
            Insert(Clipboard.Text);
        if (Input.GetKeyDown(KeyCode.Backspace))
            Erase(backward: true);
        if (Input.GetKeyDown(KeyCode.Delete))
            Erase(backward: false);
        if (Input.GetKeyDown(KeyCode.LeftArrow))
            MoveTo(selection && !shift ? SelectionStart : Previous(caretPosition), shift);
        if (Input.GetKeyDown(KeyCode.RightArrow))
            MoveTo(selection && !shift ? SelectionEnd : Next(caretPosition), shift);
        if (Input.GetKeyDown(KeyCode.Home))
            MoveTo(0, shift);
        if (Input.GetKeyDown(KeyCode.End))
            MoveTo(text.Length, shift);
    }

    void Activate()
    {
        if (focused || !IsActiveAndEnabled || !IsInteractable())
            return;
        focused = true;
        (anchorPosition, caretPosition) = (onFocusSelectAll ? 0 : text.Length, text.Length);
        EnsureCaret();
        Moved();
    }

    void Deactivate(bool endEdit)
    {
        if (!focused)
            return;
        focused = false;
        anchorPosition = caretPosition;
        caret?.Refresh();
        if (endEdit)
            OnEndEdit.Invoke(text);
    }

    // Replaces the selection with what the content type accepts of the input, as much as the limit leaves room for.
    void Insert(string input)
    {
        var accepted = Accept(input);
        var (start, end) = (SelectionStart, SelectionEnd);
        if (characterLimit > 0)
            accepted = Fit(accepted, characterLimit - (text.Length - (end - start)));
        if (accepted.Length > 0)
            Replace(start, end, accepted);
    }

    void Erase(bool backward)
    {
        if (caretPosition != anchorPosition)
            Replace(SelectionStart, SelectionEnd, "");
        else if (backward && caretPosition > 0)
            Replace(Previous(caretPosition), caretPosition, "");
        else if (!backward && caretPosition < text.Length)
            Replace(caretPosition, Next(caretPosition), "");
    }

    void Replace(int start, int end, string inserted)
    {
        text = string.Concat(text.AsSpan(0, start), inserted, text.AsSpan(end));
        caretPosition = anchorPosition = start + inserted.Length;
        Changed();
    }

    void MoveTo(int index, bool extend)
    {
        caretPosition = index;
        if (!extend)
            anchorPosition = index;
        Moved();
    }

    void Changed()
    {
        ShowText();
        Moved();
        OnValueChanged.Invoke(text);
    }

    void Moved()
    {
        blinkStart = Time.UnscaledTime;
        caret?.Show(CaretBlinkOn);
        caret?.Refresh();
    }

    void ShowText()
    {
        if (textComponent is not null)
            textComponent.Value = text;
        if (placeholder is not null)
            placeholder.Enabled = text.Length == 0;
    }

    void EnsureCaret()
    {
        if (caret is { IsDestroyed: false } || textComponent is null)
            return;
        var rect = (RectTransform)new GameObject($"{Name} Caret", typeof(RectTransform)).Transform;
        rect.SetParent(textComponent.Transform, worldPositionStays: false);
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta, rect.AnchoredPosition) = (Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        caret = rect.GameObject.AddComponent<InputFieldCaret>();
        caret.Field = this;
        caret.RaycastTarget = false;
    }

    void DropCaret()
    {
        if (caret is { IsDestroyed: false })
            Destroy(caret.GameObject);
        caret = null;
    }

    // The text is one line of printable characters: line feeds and other control characters are left out.
    static string Accept(string input) =>
        input.Any(char.IsControl) ? string.Concat(input.Where(c => !char.IsControl(c))) : input;

    // The first characters of the input that fit the room, never half of a surrogate pair.
    static string Fit(string input, int room)
    {
        if (input.Length <= room)
            return input;
        if (room <= 0)
            return "";
        return input[..(char.IsHighSurrogate(input[room - 1]) ? room - 1 : room)];
    }

    int Previous(int index) => index >= 2 && char.IsSurrogatePair(text[index - 2], text[index - 1]) ? index - 2 : Math.Max(0, index - 1);

    int Next(int index) => index + 2 <= text.Length && char.IsSurrogatePair(text[index], text[index + 1]) ? index + 2 : Math.Min(text.Length, index + 1);

    int ClampIndex(int index)
    {
        index = Math.Clamp(index, 0, text.Length);
        return index > 0 && index < text.Length && char.IsSurrogatePair(text[index - 1], text[index]) ? index - 1 : index;
    }
}
