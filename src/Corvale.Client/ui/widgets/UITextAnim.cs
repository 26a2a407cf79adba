/*
 * Puts the message in the label first, then stops and replays the typewriter, if there is an
 * animator.
 */
namespace Corvale.Client;

/// <summary>Types a text out.</summary>
public class UITextAnim : Component
{
    public required Label text;
    public TextAnimator? textAnimation;

    public void SetText(string msg)
    {
        text.Text = msg;
        PlayTextAnim();
    }

    public void PlayTextAnim()
    {
        textAnimation?.Stop();
        textAnimation?.Play(TextAnimator.TypeWriter);
    }
}
