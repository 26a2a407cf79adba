/*
 * Draws a day in one of three looks, which RefreshShow picks from IsClaimed and IsToday of the
 * base class. UISignInWindow calls it before each showing and again once a sign-in has been
 * counted.
 */
namespace Corvale.Client;

/// <summary>One of the first six days: bright today, paper while it lies ahead, dim once it is past.</summary>
public class SignInDay : UISignInItem
{
    readonly Label txtDayGet, txtCountGet;
    readonly Art imgItemGet;
    readonly Node imgGetedGet;

    public SignInDay(UISignInWindow window, ConfigSignInReward config) : base(window, config)
    {
        Height = 284;
        // Only the first reward is counted; an empty list gives X0.
        Children =
        [
            txtDayGet = new Strong(DayText) { At = Place.TopCenter(22), FontSize = 32, Wraps = false },
            imgItemGet = new Art(config.getIcon, 148, 148),
            txtCountGet = new Strong($"X{Rewards.FirstOrDefault().Count}") { At = Place.BottomCenter(20), Wraps = false },
            imgGetedGet = ClaimedMark(),
        ];
    }

    public override void RefreshShow()
    {
        // A day claimed today is not past: it keeps the bright look and its count, with the mark
        // on top.
        var isPast = IsClaimed && !IsToday;
        (Color, Gradient) = (isPast ? Theme.Ink : Theme.Paper, IsToday ? Theme.OfferFill : null);
        txtDayGet.Color = txtCountGet.Color = isPast ? Theme.Muted : Color.Hex(IsToday ? 0xFFFFFF : 0x211C25);
        imgItemGet.SpriteName = isPast ? m_config.getedIcon : m_config.getIcon;
        (txtCountGet.Active, imgGetedGet.Active) = (!isPast, IsClaimed);
    }

    protected override Node IconOf(EPropId prop) => imgItemGet;
}
