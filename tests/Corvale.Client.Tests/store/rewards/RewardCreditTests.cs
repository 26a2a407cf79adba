/*
 * Sends each reward request straight from the lobby, with no reward window open, and checks that
 * the answer alone changes the balance.
 */
namespace Corvale.Client.Tests;

/// <summary>A reward that the server has given belongs to the user whichever window is open when its answer comes.</summary>
public class RewardCreditTests
{
    [Theory]
    [InlineData("daily step", 61, 4)]
    [InlineData("big video", 70, 5)]
    [InlineData("sign-in", 65, 4)]
    public void A_reward_answered_with_its_window_closed_is_credited_all_the_same(string claim, int diamonds, int tickets)
    {
        using var app = Driver.Boot().DismissPopups();
        app.RestartWith(account => account.VideoOfferUntil = UtilTime.GetServerTime() + 600);
        // The expected totals count from here: one diamond for the daily step, ten and a ticket
        // for the big video, five for signing in.
        Assert.Equal((60, 4), app.Balances());

        switch (claim)
        {
            case "daily step":
                HttpMsgReq.SendGetVideoRewardReq(1, "common");
                break;
            case "big video":
                HttpMsgReq.SendGetVideoBigRewardReq();
                break;
            default:
                HttpMsgReq.SendSignInReq();
                break;
        }
        app.Wait(2);

        Assert.Equal((diamonds, tickets), app.Balances());
    }
}
