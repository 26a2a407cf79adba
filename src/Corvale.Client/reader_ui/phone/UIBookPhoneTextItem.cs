namespace Corvale.Client;

/// <summary>One message of a chat. It is as wide as its text, up to most of the line.</summary>
public class UIBookPhoneTextItem : Column
{
    readonly Label textMsg;
    readonly Node containerMiddle;

    public UIBookPhoneTextItem(Align side, Color color, Color ink)
    {
        (Align, Padding) = (side, side == Align.Start ? new Edges(Right: 130) : new Edges(Left: 130));
        containerMiddle = Add(new Column
        {
            Color = color, Radius = Theme.LargeRadius, Padding = (36, 24), Pivot = new(side == Align.Start ? 0 : 1, 0),
            Children = [textMsg = new Body { FontSize = 42, Color = ink }],
        });
    }

    public void SetProperty(string msg, bool pop = true)
    {
        textMsg.Text = msg;
        if (!pop)
            return;
        containerMiddle.Scale = new(0.6f);
        containerMiddle.ScaleTo(1, 0.2f, Ease.OutBack);
    }
}
