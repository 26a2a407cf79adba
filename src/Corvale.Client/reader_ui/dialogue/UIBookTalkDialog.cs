namespace Corvale.Client;

/// <summary>The base of every bubble: a text that is revealed letter by letter, and may then keep one of its phrases moving.</summary>
public abstract class UIBookTalkDialog : Node
{
    public const string ShakeClip = "dialog_shout_shake";
    const int FullLine = 80;

    public readonly EDialog dialogType;
    public readonly Label textMsg;
    public readonly TextAnimator textAnim;
    public float mSpeed = 1;

    /// <summary>The phrase that goes on moving: where it starts in the line, its text, and the name of its animation.</summary>
    public int mStartIndex;
    public string mMsg2 = "", mMsgAnim = "";

    Action? mCallBack;

    protected UIBookTalkDialog(EDialog kind)
    {
        dialogType = kind;
        var font = kind switch { EDialog.think => Theme.SerifItalic, EDialog.shout => Theme.SerifBold, _ => Theme.Serif };
        textMsg = new Prose { Font = font };
        textAnim = textMsg.Attach<TextAnimator>();
        textAnim.Finished += OnAnimationFinished;
    }

    /// <summary>The pace of a reveal. The greater a line's own speed value, the slower it is.</summary>
    public static float RevealSpeed(string msg, float speed = 0) =>
        speed > 0 ? 1.35f / speed : (float)FullLine / Math.Clamp(msg.Length, 1, FullLine);

    /// <summary>Leaves only the bubble of that kind active, and gives it.</summary>
    public static T Pick<T>(T[] dialogs, EDialog kind) where T : UIBookTalkDialog
    {
        foreach (var dialog in dialogs)
            dialog.Active = dialog.dialogType == kind;
        return dialogs.First(dialog => dialog.Active);
    }

    /// <summary>Takes a text, and keeps it unseen until its reveal.</summary>
    public void Conceal(string msg)
    {
        textAnim.Stop();
        (textMsg.Text, textMsg.Alpha) = (msg, 0);
    }

    public void PlayTextAnim(Action? callback)
    {
        (mCallBack, textMsg.Alpha, textAnim.Speed) = (callback, 1, mSpeed);
        textAnim.Play(TextAnimator.TypeWriter);
    }

    public void OnAnimationFinished(string animation)
    {
        if (mMsg2 == "" || mMsgAnim == "" || !PlayExternAnim())
            mCallBack?.Invoke();
    }

    /// <summary>False when the phrase is not in the line, or there is no such animation.</summary>
    public bool PlayExternAnim()
    {
        textAnim.Speed = 1;
        return mStartIndex >= 0 && textAnim.Play(mMsgAnim, mStartIndex, mMsg2.Length);
    }

    protected static Clip Shake(Node body) => new(ShakeClip, 0.4f, t => body.Rotation = 2.2f * (1 - t) * MathF.Sin(t * 4 * MathF.Tau));
}
