/*
 * Puts the feedback panel and the help questions on two tabs under one top bar. Open and
 * ShowWindow lead to the form, whichever tab was used last; later taps on the tabs arrive in
 * OnTab. ShowTab is the one place that pairs each panel with its heading, and Hide switches both
 * panels off with the window.
 */
namespace Corvale.Client;

/// <summary>Help and customer service: the feedback form on one tab, questions and answers on the other.</summary>
public class UIFeedbackWindow : UIWindow
{
    public readonly UIFeedbackPanel m_UIFeedbackPanel;
    readonly UIFeedbackHelpPanel m_UIFeedbackHelpPanel;
    readonly Backdrop imgMask;
    readonly Toggle toggleFeedBack, toggleHelp;
    readonly Label labFeedback, labHelp;

    public UIFeedbackWindow()
    {
        (windowLayer, escClose) = (EWindowLayer.Top, true);
        // Shared by both panels: it starts below the top bar and leaves 136 more for the tabs.
        var body = Place.Fill(new(Top: Theme.TopBarHeight + 136));
        var bar = new TopBar("^text_feedback_heading", OnCloseBtnClick);
        var tabs = new Tabs(OnTab, "^text_feedback_tab", "^text_drawer_help")
        {
            At = Place.Top(y: Theme.TopBarHeight, sides: Theme.Margin),
        };
        (toggleFeedBack, toggleHelp, labFeedback) = (tabs.Pills[0], tabs.Pills[1], bar.Title);
        // A second heading in the same bar, sized like the first; ShowTab leaves only one of the
        // two active.
        labHelp = bar.Add(new Title("^text_feedback_help_heading") { Grow = 1, FontSize = labFeedback.FontSize, MaxLines = 1 });
        Children = [imgMask = new(), bar, tabs, m_UIFeedbackPanel = new() { At = body }, m_UIFeedbackHelpPanel = new() { At = body }];
    }

    public static void Open() => UI.Instance.GetWindow<UIFeedbackWindow>()?.ShowWindow(showRobot: false);

    /// <summary>Opens on the form, whatever the argument.</summary>
    public void ShowWindow(bool showRobot)
    {
        Show();
        // The window may have been left on Help, so the pill and the panel are both set back.
        toggleFeedBack.IsOn = true;
        OnFeedBackClick();
        // ShowTab only activates the outer panel, which may still be on the chat; this picks the
        // form inside it.
        m_UIFeedbackPanel.ShowFeedback();
    }

    public void OnFeedBackClick() => ShowTab(help: false);

    public void OnHelpClick()
    {
        // Loaded anew at each visit, before the tab is shown.
        m_UIFeedbackHelpPanel.LoadHelp();
        ShowTab(help: true);
    }

    public void OnCloseBtnClick() => Hide();

    public override void Hide()
    {
        base.Hide();
        m_UIFeedbackPanel.Active = m_UIFeedbackHelpPanel.Active = false;
    }

    void OnTab(int _)
    {
        // The argument is not used; the state of the Help pill decides.
        if (toggleHelp.IsOn)
            OnHelpClick();
        else
            OnFeedBackClick();
    }

    void ShowTab(bool help)
    {
        labFeedback.Active = m_UIFeedbackPanel.Active = !help;
        labHelp.Active = m_UIFeedbackHelpPanel.Active = help;
    }
}
