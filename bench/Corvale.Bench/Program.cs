/*
 * Collects the figures by reflection over the assembly's static fields, then works in one of two
 * modes. With `--measure` and a name it runs that one measurement and prints the number. Otherwise
 * it starts itself again for each selected figure, reads the number from the child's output and
 * prints a table row. The exit code is 0 only if each selected figure met its target.
 */
using System.Diagnostics;
using System.Reflection;
using Figure = Corvale.Bench.Figure;

var figures = typeof(Figure).Assembly.GetTypes().Where(type => !type.ContainsGenericParameters).OrderBy(type => type.Name)
    .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
    .Where(field => field.FieldType == typeof(Figure))
    .Select(field => (Figure)field.GetValue(null)!)
    .ToArray();

if (args is ["--measure", var name])
{
    Console.WriteLine(figures.Single(figure => figure.Name == name).Measure());
    return 0;
}

var width = figures.Max(figure => figure.Name.Length);
var allMet = true;
Console.WriteLine($"{"Figure".PadRight(width)}  {"Measured",9}  {"At most",9}");
foreach (var figure in figures.Where(figure => args is [] || figure.Name.Contains(args[0], StringComparison.OrdinalIgnoreCase)))
{
    string[] command = [typeof(Figure).Assembly.Location, "--measure", figure.Name];
    using var child = Process.Start(new ProcessStartInfo("dotnet", command) { RedirectStandardOutput = true })!;
    // Only the last line counts, so a measurement may print before its number. A child that dies
    // without one gives NaN, which compares false with the target and so fails the whole run.
    var value = double.TryParse(child.StandardOutput.ReadToEnd().TrimEnd().Split('\n')[^1], out var printed) ? printed : double.NaN;
    var verdict = value <= figure.Target ? "met" : double.IsNaN(value) ? "FAILED" : "MISSED";
    allMet &= value <= figure.Target;
    Console.WriteLine($"{figure.Name.PadRight(width)}  {value,9:0.##}  {figure.Target,9:0.##} {figure.Unit,-7} {verdict}");
}
return allMet ? 0 : 1;
