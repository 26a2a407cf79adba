/*
 * Show resets the choice to three stars, a tap on a star passes its number to Choose, and
 * OnClickGrade sends that number. Choose alone sets m_iChoiceNum and lights the stars, so the two
 * agree. Two hints, a small star by the text and a tapping finger on the last star, are placed on
 * the first showing only.
 */
namespace Corvale.Client;

/// <summary>Asks for a rating in stars; a good one leads on to the store's review.</summary>
public class UIGradeWindow : UIPopupWindow
{
    const int Stars = 5, MiddleRating = 3;
    const float PressTime = 0.3f, LiftTime = 0.2f;

    static readonly Vector2 StarShift = new(30, 92);

    readonly UIGradeStar[] starArray;
    readonly Label txtThink;
    readonly Node imgSmallStar, imgFinger;
    int m_iChoiceNum;
    bool m_bInit;

    public UIGradeWindow()
    {
        escClose = true;
        starArray = [.. Enumerable.Range(1, Stars).Select(number => new UIGradeStar(number, Choose))];
        Children =
        [
            m_imgMask = new Scrim(),
            new Dialog(OnClickCancel)
            {
                Children =
                [
                    new Title("^text_grade_title") { Align = Align.Center },
                    txtThink = new Body("^text_grade_think") { Align = Align.Center, Color = Theme.Soft },
                    new Row { Justify = Align.Center, Spacing = 12, Padding = new(Bottom: 40), Children = starArray },
                    new PillButton("^text_grade_submit", OnClickGrade),
                ],
            },
        ];
        // The holder takes the shift's Y negated, and PlaceHints adds the whole shift to the star
        // inside it, so both must change together.
        imgSmallStar = txtThink.Add(new Node { Y = -StarShift.Y }).Add(new Art("grade_star", 36, 36));
        imgFinger = starArray[^1].Add(new Icon("pointer", 88) { At = Place.Center(30, -60).Sized(88, 88) });
    }

    public override void Show()
    {
        base.Show();
        // Runs after base.Show because it reads positions; a second run would start another
        // endless tween on the finger.
        if (!m_bInit)
            PlaceHints();
        Choose(MiddleRating);
    }

    public void OnClickGrade()
    {
        HttpMsgReq.SendRatedAppReq(m_iChoiceNum);
        DataCenter.User.m_iRatedApp = 1;
        // Four or five stars lead on to the store; three or fewer only send the number.
        if (m_iChoiceNum > MiddleRating)
            NativeSender.Instance.LaunchAppStore();
        Hide();
    }

    public void OnClickCancel() => Hide();

    void Choose(int number)
    {
        m_iChoiceNum = number;
        // Choosing 3 lights stars 1 to 3 and greys 4 and 5.
        foreach (var star in starArray)
            star.IsLit = number >= star.m_iNum;
    }

    void PlaceHints()
    {
        m_bInit = true;
        imgSmallStar.LocalPosition = UtilUI.GetPosAtText(txtThink, new Label { Text = $"{Stars}" }) + StarShift;
        var rest = imgFinger.Position;
        imgFinger.Tween(PressTime + LiftTime, progress =>
        {
            var seconds = progress * (PressTime + LiftTime);
            // The press fills the first 0.3 s and the lift the last 0.2 s. At 0.3 s the scale is
            // 0.95 with no shift; at 0.4 s, half lifted, it is 0.975 with a shift of (5, -5); at
            // 0.5 s it is 1 with (10, -10), and the loop runs back.
            var (pressed, lifted) = (Math.Min(1, seconds / PressTime), Math.Max(0, (seconds - PressTime) / LiftTime));
            (imgFinger.Scale, imgFinger.Position) = (new(1 - 0.05f * (pressed - lifted)), rest + new Vector2(10, -10) * lifted);
        }, Ease.Linear).Looping(backAndForth: true);
    }
}

/// <summary>One star of the rating.</summary>
public class UIGradeStar : Button
{
    public readonly int m_iNum;
    readonly Node star, starGray;
    readonly Action<int> chosen;

    public UIGradeStar(int number, Action<int> chosen)
    {
        (m_iNum, this.chosen, Name, Size, Radius, Tapped) = (number, chosen, $"star{number}", new(140), Pill, OnClickChoise);
        Children = [starGray = new Art("grade_star_gray", 124, 124), star = new Art("grade_star", 124, 124)];
    }

    public bool IsLit { get => star.Active; set => (star.Active, starGray.Active) = (value, !value); }

    public void OnClickChoise() => chosen(m_iNum);
}
