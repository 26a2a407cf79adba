namespace Corvale.Engine;

// What keys and the pointer do to the text.
public partial class TextField : IKeyHandler, IPressHandler, IDragHandler, IWheelHandler
{
    const float DoubleClickSeconds = 0.4f;

    (float Time, int Index) lastPress = (float.NegativeInfinity, 0);

    void IKeyHandler.OnFocus(bool focused)
    {
        composition = "";
        ShowText();
    }

    void IKeyHandler.OnText(string text) => Edit(() =>
    {
        composition = "";
        buffer.Insert(text);
    });

    void IKeyHandler.OnComposition(string text) => Edit(() => composition = text);

    void IKeyHandler.OnKey(Key key, Modifiers modifiers)
    {
        // While an input method composes, the keys are its own.
        if (composition != "")
            return;
        if (key == Key.Enter && !Multiline)
        {
            Input.Focus = null;
            Submitted?.Invoke(Text);
        }
        else
            Edit(() => Apply(key, modifiers.HasFlag(Modifiers.Shift), modifiers.HasFlag(Modifiers.Control)));
    }

    void IPressHandler.OnPress(PointerEvent e)
    {
        var index = IndexUnder(e);
        var isSecond = Clock.RealNow - lastPress.Time < DoubleClickSeconds && index == lastPress.Index;
        lastPress = (Clock.RealNow, index);
        if (isSecond)
            buffer.SelectWordAt(index);
        else
            buffer.MoveTo(index);
        Focus();
        ShowText();
    }

    bool IDragHandler.WantsDrag(PointerEvent e) => Text != "" && (Multiline || e.IsSideways);

    void IDragHandler.OnDrag(PointerEvent e) => Edit(() => buffer.MoveTo(IndexUnder(e), selecting: true));

    bool IWheelHandler.OnWheel(PointerEvent e)
    {
        var before = Label.Position;
        Slide(before - e.Delta * 2 * Label.FontSize);
        return Label.Position != before;
    }

    int IndexUnder(PointerEvent e) => Math.Min(Text.Length, Label.IndexAt(Label.ToLocal(e.Position)));

    void Apply(Key key, bool shift, bool control)
    {
        var direction = key is Key.Left or Key.Backspace or Key.Up or Key.Home ? -1 : 1;
        var selects = buffer.Start != buffer.End;
        switch (key)
        {
            case Key.Left or Key.Right:
                // An arrow moves the way its line reads, which in a line that reads right to left is backwards. Through a word of the other
                // direction it goes on in the same order, so that it never turns back at the word's edge.
                if (Label.ReadsRightToLeft(buffer.Caret, line: true))
                    direction = -direction;
                buffer.MoveTo(selects && !shift ? direction < 0 ? buffer.Start : buffer.End : buffer.Next(direction, control), shift);
                break;
            case Key.Up or Key.Down:
                var point = new Vector2(CaretBox.Left, CaretBox.Center.Y - direction * CaretBox.Height * Label.LineSpacing);
                var text = Label.TextBounds;
                buffer.MoveTo(point.Y > text.Top ? 0 : point.Y < text.Bottom ? Text.Length : Label.IndexAt(point), shift);
                break;
            case Key.Home or Key.End:
                // Home is where the line begins to read and End where it ends, whichever side of the box that is.
                var (first, last) = control ? (0, Text.Length) : Label.LineEnds(buffer.Caret);
                buffer.MoveTo(direction < 0 ? first : last, shift);
                break;
            case Key.Backspace or Key.Delete:
                if (!selects)
                    buffer.MoveTo(buffer.Next(direction, control), selecting: true);
                buffer.Insert("");
                break;
            case Key.Enter:
                buffer.Insert("\n");
                break;
            case Key.A when control:
                buffer.Select(0, Text.Length);
                break;
            case Key.C or Key.X when control && selects:
                Platform.WriteClipboard(buffer.Selection);
                if (key == Key.X)
                    buffer.Insert("");
                break;
            case Key.V when control:
                buffer.Insert(Platform.ReadClipboard());
                break;
        }
    }
}
