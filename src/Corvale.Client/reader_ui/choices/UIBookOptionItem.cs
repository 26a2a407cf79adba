/*
 * Draws one option of a choice as a tappable button and passes a tap on to the option's command.
 * UIBookOptionWindow creates the item and fills it at once through SetProperty, which stores the
 * command, sets the text and price, and decides whether the countdown parts are seen. While a
 * countdown runs, the window calls ShowTime on each update. A tap and a default picked by the
 * countdown both go through OnClick, and MarkPicked is handed to the command as its accepted
 * callback.
 */
namespace Corvale.Client;

/// <summary>The button of one option: its text, what it costs, and the time that is left to choose.</summary>
public class UIBookOptionItem : Button
{
    readonly Label textMsg, textCostMsg, textDiamond, textTime;
    readonly Node nodeDiamondButton, nodeDiamondEnd, nodeTimedButton;
    readonly ProgressBar sliderTime;

    public BookScriptCmd_SelectBranchOption? mCmd;
    public string mOption = "", mGotoFlag = "";
    public int mDiamond;

    public UIBookOptionItem()
    {
        (MinHeight, Padding, Spacing, Radius, Tapped) = (124, (44, 20, 28, 20), 20, Theme.Radius, OnClick);
        var price = new PriceTag();
        nodeDiamondEnd = price.Add(new Icon("check", 44) { Color = Theme.Teal });
        (nodeDiamondButton, textDiamond) = (price, price.Label);
        Children =
        [
            textMsg = new Body { Grow = 1, FontSize = 40 },
            textCostMsg = new Strong { Grow = 1, FontSize = 40, Color = Theme.OnGold },
            nodeDiamondButton,
            nodeTimedButton = new Panel
            {
                Size = new(72), Radius = Pill, Color = Theme.Ink, Outline = (Theme.Rose, 4),
                Children = [textTime = new Strong { FontSize = 34, Wraps = false }],
            },
            sliderTime = new ProgressBar { At = Place.Bottom(8, 6, Theme.Radius) },
        ];
    }

    public string GetOption() => mOption;

    public void SetProperty(BookScriptCmd_SelectBranchOption cmd, float time)
    {
        (mCmd, mOption, mGotoFlag, mDiamond) = (cmd, cmd.option, cmd.gotoFlag, cmd.GetCost());
        var text = cmd.headMsg; // Filled in afresh each time the choice is offered.
        TokenMatch.ReplaceRoleName(ref text);

        // A cost above 0 puts the text in textCostMsg on gold, with the price tag; otherwise it
        // goes to textMsg on the quiet tone with a thin outline.
        var isPaid = mDiamond > 0;
        (isPaid ? Tone.Gold : Tone.Quiet).Paint(this);
        Outline = (Theme.Glass, isPaid ? 0 : 2);
        (isPaid ? textCostMsg : textMsg).Text = text;
        (textMsg.Active, textCostMsg.Active, nodeDiamondButton.Active) = (!isPaid, isPaid, isPaid);
        (textDiamond.Text, nodeDiamondEnd.Active) = ($"{mDiamond}", !Util.IsScriptDebugMode() && cmd.IsHasBuyOption());

        // An untimed choice comes with -1, which hides both countdown parts and keeps a zero or
        // negative whole out of the division in ShowTime.
        nodeTimedButton.Active = sliderTime.Active = time > 0;
        if (time > 0)
            ShowTime(time, time);
    }

    /// <summary>
    /// The bar takes the fraction left and the seconds are rounded up: 2.1 of 5 gives 0.42 and "3",
    /// so "0" appears only when no time is left.
    /// </summary>
    public void ShowTime(float left, float whole) => (sliderTime.Value, textTime.Text) = (left / whole, $"{(int)MathF.Ceiling(left)}");

    /// <summary>Shows which option it was, also when the countdown has picked it.</summary>
    public void MarkPicked()
    {
        if (mDiamond <= 0)
            Tone.Main.Paint(this);
        Outline = (Theme.Paper, 4);
    }

    public void OnClick() => mCmd?.OnSelectThis();
}
