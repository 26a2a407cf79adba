namespace Corvale.Bench;

/// <summary>A measurement and the most it may be. Each static field of this type is measured, in a process of its own.</summary>
sealed record Figure(string Name, double Target, string Unit, Func<double> Measure);
