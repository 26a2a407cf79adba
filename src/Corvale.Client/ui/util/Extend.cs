using System.Text.Json;

namespace Corvale.Client;

/// <summary>Forgiving look-ups, and fades of whole object trees.</summary>
public static class Extend
{
    /// <summary>An image of exactly this colour is left alone by the fades.</summary>
    public static readonly Color MarkerColor = new(171, 205, 239, 0);

    static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    public static string get(this Dictionary<string, string> dic, string key) => dic.GetValueOrDefault(key, "");

    public static TValue? get<TKey, TValue>(this Dictionary<TKey, TValue> dic, TKey key) where TKey : notnull => dic.GetValueOrDefault(key);

    public static T? get<T>(this IReadOnlyList<T> list, int index) => index >= 0 && index < list.Count ? list[index] : default;

    public static void set<TKey, TValue>(this Dictionary<TKey, TValue> dic, TKey key, TValue value) where TKey : notnull =>
        dic[key] = value;

    public static string ToJson(this object obj) => JsonSerializer.Serialize(obj, JsonOptions);

    public static void SetAnimatorEvent(this Animator animator, string animName, Action? call) =>
        animator.Node.GetorAddComponent<AnimatorEvent>().AnimatorAddEvent(animator, animName, call);

    /// <summary>Sets the opacity of each graphic in the tree. To fade a tree as one, <see cref="Node.Alpha"/> is simpler.</summary>
    public static void SetOpacity(this Node go, float a)
    {
        foreach (var graphic in Fadeable(go))
        {
            graphic.KillTweens();
            graphic.Opacity = Capped(graphic, a);
        }
    }

    /// <summary>Tweens the opacity of each graphic in the tree and calls once all have finished; never, if there is none.</summary>
    public static void FadeTo(this Node go, float endValue, float time, Action? call = null)
    {
        var graphics = Fadeable(go);
        var finished = 0;
        foreach (var graphic in graphics)
        {
            graphic.KillTweens();
            graphic.Tween(() => graphic.Opacity, a => graphic.Opacity = a, Capped(graphic, endValue), time).OnComplete(() =>
            {
                if (++finished == graphics.Length)
                    call?.Invoke();
            });
        }
    }

    static Graphic[] Fadeable(Node go) => [.. go.GetAll<Graphic>().Where(graphic => graphic is not Image || graphic.Color != MarkerColor)];

    static float Capped(Graphic graphic, float a) => Math.Min(a, graphic.Get<FadeSymbol>()?.EndAlpha ?? a);
}

/// <summary>Caps the opacity that the fades give the graphic it is attached to.</summary>
public class FadeSymbol : Component
{
    public float EndAlpha;
}

/// <summary>Turns the end of a named clip into a call.</summary>
public class AnimatorEvent : Component
{
    readonly Dictionary<string, Action?> callDic = [];

    /// <summary>Replaces the clip's end call and starts the animator again from its default clip.</summary>
    public void AnimatorAddEvent(Animator animator, string animName, Action? call)
    {
        foreach (var clip in animator.Clips.Where(clip => clip.Name == animName))
        {
            clip.Ended = () => EndEvent(animName);
            callDic[animName] = call;
        }
        animator.Restart();
    }

    public void EndEvent(string callName) => callDic.get(callName)?.Invoke();
}
