/*
 * Runs the choice from showing to answer. ShowWindow fills the cards and resets the clock,
 * OnUpdate releases each card when its delay has passed, and a tap, the skip button or the back
 * key ends in ChoiceResult.
 */
namespace Corvale.Client;

/// <summary>Welcomes a new user with three stories, which arrive one after another, and reports the edition chosen or 0.</summary>
public partial class UINewChoiceWindow : UIWindow
{
    /// <summary>
    /// The update stops its work after this time, so the delays must be shorter.
    /// </summary>
    const float TimelineSeconds = 10;

    float m_time;
    int m_step;
    Action<int>? m_choiceCallBack;

    (UINewChoiceItem Item, float Delay, float StartY)[] Entrances =>
        [(banner1, delay1, startY_1), (banner2, delay2, startY_2), (banner3, delay3, startY_3)];

    public void ShowWindow(int[]? bigBookIdArray, Action<int>? choiceCallBack)
    {
        // Anything but exactly three ids is replaced by zeros.
        foreach (var (entrance, id) in Entrances.Zip(bigBookIdArray is [_, _, _] ? bigBookIdArray : [0, 0, 0]))
            entrance.Item.RefreshShow(this, id);
        (m_time, m_step, m_choiceCallBack) = (0, 0, choiceCallBack);
        ani.Play("welcome");
        Show();
    }

    public void OnClickSkip() => ChoiceResult(0);

    public override void OnBackKey() => OnClickSkip();

    public void ChoiceResult(int bookId)
    {
        m_choiceCallBack?.Invoke(bookId);
        Hide();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (m_time >= TimelineSeconds)
            return;
        m_time += Clock.Delta;
        // Skip takes m_step as it is before the loop, so raising it inside passes over no card. A
        // long frame from 0.4 to 0.8 seconds releases the first two together.
        foreach (var (item, _, startY) in Entrances.Skip(m_step).TakeWhile(entrance => m_time > entrance.Delay))
        {
            item.StartMoveAni(startY);
            m_step++;
        }
    }
}
