/*
 * Shows one help question with its answer cut short until it is tapped. The tap does not change
 * the item directly: it sends the item's number through FeedbackLogic, and each enabled item hears
 * it. The item with that number toggles and the others fold, so the items need no references to
 * each other.
 */
namespace Corvale.Client;

/// <summary>A question whose answer unfolds, folding any other.</summary>
public class UIFeedbackHelpItem : Card
{
    const int ShortLength = 80;
    const float FoldSeconds = 0.15f;

    readonly int m_iIndex;
    readonly Label labTitle, labContent;
    readonly Icon open, close;
    readonly Column contentFrame;
    readonly string m_sWholeContent, m_sPartContent;
    readonly FeedbackLogic logic = LogicMgr.Instance.m_FeedbackLogic;
    bool m_bIsExpand;

    public UIFeedbackHelpItem(int number)
    {
        (m_iIndex, m_sWholeContent) = (number, Language.Text($"^text_feedback_qa_a{number}"));
        m_sPartContent = Shorten(m_sWholeContent);
        Children =
        [
            new Row
            {
                Spacing = Theme.Gap,
                Children =
                [
                    labTitle = new Heading($"^text_feedback_qa_q{number}") { Grow = 1, FontSize = 44 },
                    open = new Icon("chevron-down") { Color = Theme.Muted },
                    close = new Icon("chevron-up") { Color = Theme.Rose, Active = false },
                ],
            },
            contentFrame = new Column
            {
                Clips = true, Children = [labContent = new Body(m_sPartContent) { FontSize = 36, Color = Theme.Soft }],
            },
            new TapArea(() => logic.InvokeArrowEvent(m_iIndex)),
        ];
    }

    /// <summary>
    /// An answer of 80 characters is returned whole; one of 81 is cut and gets the dots.
    /// </summary>
    public static string Shorten(string answer) => answer.Length > ShortLength ? Characters.Beginning(answer, ShortLength) + "..." : answer;

    protected override void OnEnable() => logic.OnArrowClick += OnArrowClick;

    /// <summary>
    /// The logic object outlives the items, so without this it would keep removed ones alive and go
    /// on calling them.
    /// </summary>
    protected override void OnDisable() => logic.OnArrowClick -= OnArrowClick;

    void OnArrowClick(int index)
    {
        // Read before the text changes, so the movement starts from the height on screen.
        var from = contentFrame.Height;
        // With item 3 open, a tap on 5 folds 3 and opens 5; a second tap on 5 folds it again.
        m_bIsExpand = index == m_iIndex && !m_bIsExpand;
        (labContent.Text, open.Active, close.Active) = (m_bIsExpand ? m_sWholeContent : m_sPartContent, !m_bIsExpand, m_bIsExpand);
        // An earlier tween still running would also write Height. Pinning the old height then
        // keeps the new text from making the frame jump.
        contentFrame.KillTweens();
        contentFrame.Height = from;
        // At rest it follows its text again, which wraps anew when the screen changes.
        contentFrame.Tween(() => from, height => contentFrame.Height = height, labContent.PreferredHeight, FoldSeconds)
            .OnComplete(() => contentFrame.Height = Auto);
    }
}
