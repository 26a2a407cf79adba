namespace Corvale.Client;

/// <summary>Only the home of <see cref="Info"/>.</summary>
public class BookResListBuilder : Component
{
    /// <summary>One file that a chapter needs.</summary>
    public sealed record Info
    {
        public int chapter;
        public EStoryResType resType;
        public string fileName = "";
    }
}
