namespace Corvale.Client;

/// <summary>Words its label each time it comes into view. The console is built before login and outlives language changes.</summary>
class LateText(string key) : Component
{
    public static T On<T>(T label, string key) where T : Label
    {
        label.Attach(new LateText(key));
        return label;
    }

    protected override void OnEnable() => ((Label)Node).Text = Language.Text(key);
}
