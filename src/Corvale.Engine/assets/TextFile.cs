namespace Corvale.Engine;

/// <summary>A named text: a table, a script.</summary>
public sealed record TextFile(string Name, string Text);
