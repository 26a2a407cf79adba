namespace Corvale.Engine;

/// <summary>A named text: a table, a script.</summary>
public sealed record TextAsset(string Name, string Text);
