/*
 * Opens UIRewardWindow on an empty client and checks when its reward reaches the user: once on
 * leaving by default, or with waitClose only when the opener calls OnWindowClosed.
 */
namespace Corvale.Client.Tests;

public class RewardWindowTests
{
    /// <summary>
    /// A reward is a list of "kind,amount" pairs, where 1 is diamonds and 2 is tickets. Entries
    /// that are not two numbers or whose amount is not positive get no row: of the third case "3,2"
    /// and "2,2" remain, giving two rows and two tickets.
    /// </summary>
    [Theory]
    [InlineData("1,10|1,5|2,1", 3, 15, 1)]
    [InlineData("1,0|2,-3", 0, 0, 0)]
    [InlineData("3,2|x,1|1|1,2,3|2,2|", 2, 0, 2)]
    [InlineData("", 0, 0, 0)]
    public void A_reward_is_granted_once_however_impatiently_it_is_left(string reward, int rows, int diamonds, int tickets)
    {
        using var app = Driver.Empty();
        var (window, closed) = (UI.Instance.GetWindow<UIRewardWindow>()!, 0);
        window.ShowWindow("Title", "Text", reward, close: () => closed++);
        Assert.Equal(rows, window.Subtree().Count(node => node.Name == "number"));

        app.Back();
        window.OnConfirmBtnClick();
        app.Back();
        app.Wait(1);

        Assert.Equal((diamonds, tickets, 1), (DataCenter.User.GetDiamond(), DataCenter.User.GetTicket(), closed));
        Assert.False(window.IsVisible());
    }

    [Fact]
    public void A_reward_that_must_be_claimed_is_granted_only_when_its_opener_says_so()
    {
        using var app = Driver.Empty();
        var window = UI.Instance.GetWindow<UIRewardWindow>()!;
        List<string> calls = [];
        // The x hides the window and the confirm button leaves it open, yet neither grants the
        // diamonds.
        foreach (var control in (string[])["x", "confirmBtn"])
        {
            window.ShowWindow("Title", "Text", "1,7", () => calls.Add("claim"), () => calls.Add("close"), waitClose: true);
            app.Tap(control);
            app.Wait(0.5f);
            Assert.Equal((0, control == "confirmBtn"), (DataCenter.User.GetDiamond(), window.IsVisible()));
        }

        window.OnWindowClosed();
        app.Wait(0.5f);
        Assert.Equal(["claim", "close"], calls);
        Assert.Equal(7, DataCenter.User.GetDiamond());
    }
}
