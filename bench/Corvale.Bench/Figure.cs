namespace Corvale.Bench;

/// <summary>A measurement and the most it may be. Every static field of this type in the project is found, and measured in a process of its own.</summary>
sealed record Figure(string Name, double Target, string Unit, Func<double> Measure);
