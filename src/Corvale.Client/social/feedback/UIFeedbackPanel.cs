/*
 * Switches between the chat and the form, with at most one of them active. The chat's write button
 * and the form's cancel button both lead to the form.
 */
namespace Corvale.Client;

/// <summary>The Feedback tab: the form, or the chat with the assistant or with customer service.</summary>
public class UIFeedbackPanel : Node
{
    public const int AssistantState = 1, HistoryState = 2, FormState = 3;

    public readonly UIFeedbackViewPanel m_UIFeedbackViewPanel;
    readonly UIFeedbackSendPanel m_UIFeedbackSendPanel;

    public UIFeedbackPanel() =>
        Children = [m_UIFeedbackViewPanel = new(MetProblemClick) { Active = false }, m_UIFeedbackSendPanel = new(ShowFeedback)];

    public void SetFeedbackPanel(int state)
    {
        // Both go off first, so the chosen panel is switched on anew even if it was already
        // showing.
        m_UIFeedbackViewPanel.Active = m_UIFeedbackSendPanel.Active = false;
        (m_UIFeedbackViewPanel.Active, m_UIFeedbackSendPanel.Active) = (state is AssistantState or HistoryState, state == FormState);
        // The chat is filled only after it is active; FormState needs no filling here.
        if (state == AssistantState)
            m_UIFeedbackViewPanel.ShowAssistant();
        else if (state == HistoryState)
            m_UIFeedbackViewPanel.ShowHistory();
    }

    public void ShowFeedback() => SetFeedbackPanel(FormState);

    public void MetProblemClick() => SetFeedbackPanel(FormState);
}
