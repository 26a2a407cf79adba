/*
 * Shows who is speaking: a round portrait on the left for a main player or on the right for
 * another role, over a shade along the lower screen. ShowWindow picks the side and starts both
 * portraits from nothing, and Animate brings them and the shade in. Hide runs the same tweens
 * backwards and closes the window when they end. The remembered role name ties the two together,
 * as it lets a speaker's next line leave the portrait alone.
 */
namespace Corvale.Client;

/// <summary>The speaker's portrait, peeping over the name plate, and the shade that the bubble lies on.</summary>
public class UIRoleAvatarWindow : UIWindow
{
    const float m_fTweenTime = 0.2f;

    /// <summary>The portraits of a main player, on the left, and of anyone else.</summary>
    public readonly Node leftRole, rightRole;

    readonly Node shade;
    string m_sRoleName = "";

    public UIRoleAvatarWindow()
    {
        domain = LevelStartor.EDomain.BookReader;
        Children =
        [
            mBG = new Veil(0.75f) { Active = false },
            shade = new Shade(0.6f, edge: 440) { At = Place.Fill() with { AnchorMax = new(1, 0.41f) }, Alpha = 0 },
            leftRole = Medallion(-328),
            rightRole = Medallion(328),
        ];
    }

    public void ShowWindow(string roleName)
    {
        var book = BookReaderMgr.Instance;
        // A second line by the same speaker stops here, so the portrait does not pop in again,
        // unless the book reports that role as changed. Changes are looked up by the lower-case
        // name.
        if (roleName == m_sRoleName && !book.IsPlayerChanged(roleName.ToLowerInvariant()))
            return;
        m_sRoleName = roleName;
        Show();
        SetBGVisible(Veil.IsPhoneOut);

        leftRole.Active = book.IsMainPlayer(roleName);
        rightRole.Active = !leftRole.Active;
        // Only the portraits go back to zero. The shade keeps its alpha, so it does not flicker
        // when one speaker follows another.
        foreach (var portrait in (Node[])[leftRole, rightRole])
        {
            (portrait.Scale, portrait.Alpha) = (Vector2.Zero, 0);
            // The stage shows the speaker large, so the face is needed only when a phone hides that.
            portrait.Children[0].Active = Veil.IsPhoneOut && book.roleMgr.FindRole(roleName) is not null;
        }
        Animate(1);
    }

    public override void Hide()
    {
        // This needs the name, so it comes before the name is cleared. Clearing it lets the same
        // role be shown again later.
        BookReaderMgr.Get()?.RemovePlayerChanged(m_sRoleName.ToLowerInvariant());
        m_sRoleName = "";
        SetBGVisible(false);
        Animate(0).OnComplete(base.Hide);
    }

    Tween Animate(float goal)
    {
        foreach (var part in (Node[])[leftRole, rightRole, shade])
        {
            part.KillTweens();
            part.Fade(goal, m_fTweenTime);
        }
        leftRole.ScaleTo(goal, m_fTweenTime);
        // All the tweens last equally long, so the end of this one stands for the end of them all.
        return rightRole.ScaleTo(goal, m_fTweenTime);
    }

    static Node Medallion(float x) => new()
    {
        At = Place.Center(x, UIRoleTalkDialog.StageTop + 96).Sized(168, 168),
        Children =
        [
            new Panel
            {
                At = Place.Fill(), Radius = Shape.Pill, Color = Theme.Paper,
                Children =
                [
                    new Panel { At = Place.Fill(6), Radius = Shape.Pill, Color = Theme.Raised },
                    new RoleView { At = Place.Fill(6), Radius = Shape.Pill, Framing = RoleFraming.Face },
                ],
            },
        ],
    };
}
