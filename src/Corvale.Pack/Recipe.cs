namespace Corvale.Pack;

/// <summary>How one file is made, from which sources, and every place it goes to in the output folder.</summary>
sealed record Recipe(string[] Targets, string[] Sources, Func<byte[]> Make);

/// <summary>A fault in a source file. Its message has the form that build tools and editors turn into a link.</summary>
sealed class ContentException(string file, string problem, int line = 1) : Exception($"{file}({line}): error PACK: {problem}");
