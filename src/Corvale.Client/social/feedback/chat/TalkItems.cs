namespace Corvale.Client;

/// <summary>Who answers in the feedback chat.</summary>
public enum ERobotType { SmartAssistant, CustomerService }

/// <summary>A line of the chat: a head, a name and a bubble. Its content is a text or a text key.</summary>
public abstract class UIFeedbackTalkItem : Row
{
    protected const float HeadSize = 104;

    readonly Label textName, textContent;
    readonly Node imageHead;

    private protected UIFeedbackTalkItem(Node head, string name, string content, bool isOwn)
    {
        (imageHead, Spacing, Align) = (head, Theme.Gap, Align.Start);
        textName = new Caption { Text = name, Literal = true, MaxLines = 1 };
        textContent = new Body { Text = Language.Text(content), Literal = true, Color = isOwn ? Theme.Panel : Theme.Text };
        var bubble = new Card { Padding = (32, 24), MaxWidth = 740, Color = isOwn ? Theme.Paper : Theme.Panel, Children = [textContent] };
        var said = new Column { Grow = 1, Spacing = 8, Align = isOwn ? Align.End : Align.Start, Children = [textName, bubble] };
        Children = isOwn ? [said, imageHead] : [imageHead, said];
    }
}

/// <summary>What the assistant or customer service says.</summary>
public class UIFeedbackTalkRobotItem(string content, ERobotType robot = ERobotType.SmartAssistant) : UIFeedbackTalkItem(
    new Art(robot == ERobotType.SmartAssistant ? "head_img_helper" : "head_img_artificial", HeadSize, HeadSize),
    Language.Text(robot == ERobotType.SmartAssistant ? "^text_assistant" : "^text_artificial"), content, isOwn: false);

/// <summary>What the user says.</summary>
public class UIFeedbackTalkPlayerItem(string content)
    : UIFeedbackTalkItem(new Portrait(HeadSize), DataCenter.User.m_sNickName, content, isOwn: true);

/// <summary>A question that is asked with one tap.</summary>
public class UIFeedbackTalkMessageItem : Button
{
    readonly Label textTitle;

    public UIFeedbackTalkMessageItem(int index, Action<int> clickAction)
    {
        (MinHeight, Padding, Radius, Outline) = (Theme.Target, (36, 20), Theme.LargeRadius, (Theme.Teal.WithAlpha(0.6f), 2));
        (AlignSelf, MaxWidth, Tapped) = (Align.End, 860, () => clickAction(index));
        textTitle = Add(new Body($"^text_feedback_quick_q{index}") { FontSize = 36, Color = Theme.Teal });
    }
}

/// <summary>Offers to end a conversation that has fallen silent.</summary>
public class UIFeedbackTalkCheckItem : Card
{
    public UIFeedbackTalkCheckItem(Action end)
    {
        Align = Align.Center;
        Children = [new Body("^text_feedback_check") { Align = Align.Center }, new PillButton("^text_feedback_end", end, Tone.Quiet)];
    }
}
