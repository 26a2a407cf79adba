/*
 * Adds the day's two prizes and the rattling to the shared sign-in item. RefreshShow sets the look
 * and the rattles flag from the user's record, and OnUpdate turns the box only while that flag is
 * set. Claiming and the reward flights belong to the base class, which asks IconOf where a flight
 * starts.
 */
namespace Corvale.Client;

/// <summary>The seventh day: a chest, which rattles when its turn has come.</summary>
public class SignInChest : UISignInItem
{
    readonly Art imgBoxD7;
    readonly Node imgDiamondD7, imgTicketD7, imgGetedD7;
    bool rattles;

    public SignInChest(UISignInWindow window, ConfigSignInReward config) : base(window, config)
    {
        (Height, Padding, Spacing, Color, Outline) = (264, (40, 0), 40, Theme.Raised, (Theme.Gold, 3));
        Children =
        [
            new Node { Size = new(248), Children = [new Halo(Theme.Gold, 260), imgBoxD7 = new Art(config.getIcon, 248, 248)] },
            new Column
            {
                Grow = 1, Spacing = 16,
                Children =
                [
                    new Heading(DayText) { Color = Theme.Gold },
                    new Row { Spacing = 36, Children = [imgDiamondD7 = Prize(EPropId.Diamond), imgTicketD7 = Prize(EPropId.Ticket)] },
                ],
            },
            imgGetedD7 = ClaimedMark(),
        ];

        Amount Prize(EPropId prop)
        {
            // Find gives a zero count for a missing prop, so that prize is built but hidden.
            var count = Rewards.Find(row => row.Prop == prop).Count;
            return new(prop, size: 44) { Active = count > 0, Label = { Text = $"X{count}" } };
        }
    }

    public override void RefreshShow()
    {
        (rattles, Gradient, imgGetedD7.Active) = (IsToday, IsToday ? Theme.OfferFill : null, IsClaimed);
        (imgBoxD7.SpriteName, imgBoxD7.Rotation) = (IsClaimed ? m_config.getedIcon : m_config.getIcon, 0);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The fast sine swings the box by up to 5 either way; the slow one, cut off below zero,
        // lets it shake for about 0.8 s and then rest for as long.
        if (rattles)
            imgBoxD7.Rotation = 5 * MathF.Sin(Clock.Now * 22) * Math.Max(0, MathF.Sin(Clock.Now * 4));
    }

    protected override Node IconOf(EPropId prop) => prop == EPropId.Ticket ? imgTicketD7 : imgDiamondD7;
}
