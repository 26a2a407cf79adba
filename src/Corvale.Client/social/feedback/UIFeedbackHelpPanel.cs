/*
 * Rebuilds the numbered questions at each LoadHelp, so the answers start folded and the page
 * starts at the top.
 */
namespace Corvale.Client;

/// <summary>The help centre's questions.</summary>
public class UIFeedbackHelpPanel : ScrollPage
{
    /// <summary>
    /// Each number from 1 up to this needs its question and answer text keys.
    /// </summary>
    const int m_iDefaultHelpNum = 9;

    readonly List<UIFeedbackHelpItem> items = [];

    public void LoadHelp()
    {
        UIWindow.Clear(items);
        items.AddRange(Enumerable.Range(1, m_iDefaultHelpNum).Select(number => Content.Add(new UIFeedbackHelpItem(number))));
        Offset = 0;
    }
}
