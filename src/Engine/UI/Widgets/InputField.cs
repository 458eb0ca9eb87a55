using System.Numerics;
using System.Text;

namespace Swarmbreaker.Engine;

/// <summary>
/// A one-line text box. Pressing it takes the keyboard: typed characters go in at the caret (those
/// <see cref="ContentType"/> does not accept, and any past <see cref="CharacterLimit"/>, are left out), with
/// Backspace, Delete, the arrows, Home and End (Shift selects), Ctrl+A, Ctrl+C, Ctrl+X and Ctrl+V. Enter or a press
/// elsewhere ends the edit; Escape ends it and puts the text back as it was. <see cref="OnValueChanged"/> follows
/// every change, <see cref="OnEndEdit"/> the end of an edit.
/// </summary>
public sealed class InputField : Selectable, IDragHandler
{
    private const float RepeatDelay = 0.45f;
    private const float RepeatInterval = 0.05f;

    private string text = string.Empty;
    private string original = string.Empty;
    private int caret, anchor;
    private bool focused;
    private float blinkFrom;
    private Key repeatKey;
    private float repeatAt;
    private InputContentType contentType;
    private int characterLimit;
    private InputCaret? caretGraphic;

    public Label? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public InputContentType ContentType
    {
        get => contentType;
        set
        {
            contentType = value;
            SetText(text, notify: false);
        }
    }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            SetText(text, notify: false);
        }
    }

    public Color CaretColor { get; set; } = new(0.95f, 0.97f, 1f, 1f);

    public Color SelectionColor { get; set; } = new(0.45f, 0.65f, 1f, 0.45f);

    /// <summary>Caret width in canvas units.</summary>
    public float CaretWidth { get; set; } = 4f;

    /// <summary>Real seconds the caret stays on, then off.</summary>
    public float CaretBlinkRate { get; set; } = 0.53f;

    public UiEvent<string> OnValueChanged { get; } = new();

    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>The text; setting it keeps only what the content type and limit accept, and raises the value event.</summary>
    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    public bool IsFocused => focused;

    public int CaretPosition
    {
        get => caret;
        set
        {
            caret = Math.Clamp(value, 0, text.Length);
            anchor = caret;
            blinkFrom = Time.UnscaledSeconds;
        }
    }

    /// <summary>The other end of the selection (equal to the caret when nothing is selected).</summary>
    public int SelectionAnchor
    {
        get => anchor;
        set => anchor = Math.Clamp(value, 0, text.Length);
    }

    public int SelectionStart => Math.Min(caret, anchor);

    public int SelectionEnd => Math.Max(caret, anchor);

    internal bool CaretVisible => CaretBlinkRate <= 0f || (Time.UnscaledSeconds - blinkFrom) % (2f * CaretBlinkRate) < CaretBlinkRate;

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Gives the field the keyboard, as a press on it does.</summary>
    public void ActivateInputField()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        Engine.Ui.Events.SetSelected(this);
        Focus();
    }

    /// <summary>Ends the edit (raising <see cref="OnEndEdit"/>) and lets the keyboard go.</summary>
    public void DeactivateInputField() => EndEdit();

    /// <summary>Whether <paramref name="c"/> may go into <paramref name="current"/> at <paramref name="position"/>.</summary>
    public bool Accepts(string current, int position, char c)
    {
        if (char.IsControl(c)) return false;
        if (contentType == InputContentType.Standard) return true;
        bool leadingMinus = current.Length > 0 && current[0] == '-';
        if (c == '-') return position == 0 && !leadingMinus;
        // Nothing goes in front of a leading minus.
        if (position == 0 && leadingMinus) return false;
        if (c >= '0' && c <= '9') return true;
        return contentType == InputContentType.DecimalNumber && c == '.' && current.IndexOf('.') < 0;
    }

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (!IsInteractable()) return;
        Focus();
        caret = anchor = IndexAt(data);
        blinkFrom = Time.UnscaledSeconds;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!focused) return;
        caret = IndexAt(data);
        blinkFrom = Time.UnscaledSeconds;
    }

    protected internal override void OnSelected()
    {
        if (IsInteractable()) Focus();
    }

    protected internal override void OnDeselected() => EndEdit();

    protected internal override void Start()
    {
        if (TextComponent is { } label && caretGraphic is null)
        {
            var o = new SceneObject(Engine, "Caret", null, true);
            o.Transform.SetParent(label.Transform, worldPositionStays: false);
            var rt = o.AddComponent<RectTransform>();
            rt.Stretch();
            rt.Pivot = label.RectTransform.Pivot;
            caretGraphic = o.AddComponent<InputCaret>(c => c.RaycastTarget = false);
            caretGraphic.Field = this;
        }
        ShowText();
    }

    protected internal override void OnDisable()
    {
        EndEdit();
        base.OnDisable();
    }

    protected internal override void Update()
    {
        base.Update();
        if (focused && !IsInteractable()) EndEdit();
        if (focused) HandleKeys();
    }

    private void Focus()
    {
        if (focused) return;
        focused = true;
        original = text;
        caret = anchor = text.Length;
        blinkFrom = Time.UnscaledSeconds;
    }

    private void EndEdit()
    {
        if (!focused) return;
        focused = false;
        anchor = caret;
        if (Engine.Ui.Events.Selected == this) Engine.Ui.Events.SetSelected(null);
        OnEndEdit.Raise(text);
    }

    private void HandleKeys()
    {
        var input = Engine.Input;
        bool shift = input.Shift, ctrl = input.Control;
        if (input.GetKeyDown(Key.Enter))
        {
            EndEdit();
            return;
        }
        if (input.GetKeyDown(Key.Escape))
        {
            if (text != original) SetText(original, notify: true);
            EndEdit();
            return;
        }
        if (ctrl)
        {
            if (input.GetKeyDown(Key.A))
            {
                anchor = 0;
                caret = text.Length;
            }
            if ((input.GetKeyDown(Key.C) || input.GetKeyDown(Key.X)) && SelectionEnd > SelectionStart)
            {
                Engine.Ui.Clipboard.SetText(text[SelectionStart..SelectionEnd]);
                if (input.GetKeyDown(Key.X)) Replace(string.Empty);
            }
            if (input.GetKeyDown(Key.V) && Engine.Ui.Clipboard.GetText() is { Length: > 0 } pasted) Replace(pasted);
        }
        else if (input.TypedText.Length > 0)
        {
            Replace(input.TypedText);
        }
        if (Pressed(input, Key.Backspace)) Erase(before: true);
        if (Pressed(input, Key.Delete)) Erase(before: false);
        if (Pressed(input, Key.Left)) MoveCaret(SelectionEnd > SelectionStart && !shift ? SelectionStart : caret - 1, shift);
        if (Pressed(input, Key.Right)) MoveCaret(SelectionEnd > SelectionStart && !shift ? SelectionEnd : caret + 1, shift);
        if (input.GetKeyDown(Key.Home)) MoveCaret(0, shift);
        if (input.GetKeyDown(Key.End)) MoveCaret(text.Length, shift);
    }

    // A held key repeats after a pause, on real time.
    private bool Pressed(Input input, Key key)
    {
        float now = Time.UnscaledSeconds;
        if (input.GetKeyDown(key))
        {
            repeatKey = key;
            repeatAt = now + RepeatDelay;
            return true;
        }
        if (repeatKey == key && input.GetKey(key) && now >= repeatAt)
        {
            repeatAt = now + RepeatInterval;
            return true;
        }
        return false;
    }

    private void MoveCaret(int to, bool extend)
    {
        caret = Math.Clamp(to, 0, text.Length);
        if (!extend) anchor = caret;
        blinkFrom = Time.UnscaledSeconds;
        ShowText();
    }

    private void Erase(bool before)
    {
        if (SelectionEnd > SelectionStart)
        {
            Replace(string.Empty);
            return;
        }
        int at = before ? caret - 1 : caret;
        if (at < 0 || at >= text.Length) return;
        var next = text.Remove(at, 1);
        // Taking out a character must not leave text the content type refuses ("-" then a digit before it).
        if (!Valid(next)) return;
        caret = anchor = at;
        Commit(next);
    }

    /// <summary>Replaces the selection with what of <paramref name="typed"/> the field accepts.</summary>
    private void Replace(string typed)
    {
        int start = SelectionStart;
        var sb = new StringBuilder(text, 0, start, text.Length + typed.Length);
        var rest = text.AsSpan(SelectionEnd);
        int at = start;
        foreach (char c in typed)
        {
            if (characterLimit > 0 && sb.Length + rest.Length >= characterLimit) break;
            var current = string.Concat(sb.ToString(), rest);
            if (!Accepts(current, at, c)) continue;
            sb.Append(c);
            at++;
        }
        sb.Append(rest);
        var next = sb.ToString();
        if (!Valid(next)) return;
        caret = anchor = at;
        Commit(next);
    }

    private void Commit(string next)
    {
        blinkFrom = Time.UnscaledSeconds;
        if (next == text)
        {
            ShowText();
            return;
        }
        text = next;
        ShowText();
        OnValueChanged.Raise(text);
    }

    private void SetText(string? value, bool notify)
    {
        value ??= string.Empty;
        var sb = new StringBuilder(value.Length);
        foreach (char c in value)
        {
            if (characterLimit > 0 && sb.Length >= characterLimit) break;
            if (Accepts(sb.ToString(), sb.Length, c)) sb.Append(c);
        }
        var next = sb.ToString();
        caret = Math.Min(caret, next.Length);
        anchor = Math.Min(anchor, next.Length);
        if (next == text)
        {
            ShowText();
            return;
        }
        text = next;
        ShowText();
        if (notify) OnValueChanged.Raise(text);
    }

    private bool Valid(string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            if (!Accepts(s[..i], i, s[i])) return false;
        }
        return characterLimit == 0 || s.Length <= characterLimit;
    }

    private void ShowText()
    {
        if (TextComponent is { } label)
        {
            label.RichText = false;
            label.Text = text;
            KeepCaretInView(label);
        }
        if (Placeholder is not null) Placeholder.Enabled = text.Length == 0;
    }

    // A text wider than its box slides so the caret stays inside (left-aligned fields).
    private void KeepCaretInView(Label label)
    {
        if ((int)label.Alignment % 3 != 0)
        {
            label.HorizontalShift = 0f;
            return;
        }
        var r = label.RectTransform.Rect;
        float shift = label.HorizontalShift;
        float x = label.CaretAt(caret).X + shift;
        float full = label.CaretAt(text.Length).X + shift;
        if (full - r.XMin <= r.Width) shift = 0f;
        else if (x - shift > r.XMax) shift = x - r.XMax;
        else if (x - shift < r.XMin) shift = MathF.Max(0f, x - r.XMin);
        label.HorizontalShift = shift;
    }

    private int IndexAt(PointerEventData data)
    {
        if (TextComponent is not { } label || !data.TryGetLocalPoint(label.RectTransform, out Vector2 local)) return text.Length;
        return Math.Clamp(label.IndexAt(local.X), 0, text.Length);
    }
}
