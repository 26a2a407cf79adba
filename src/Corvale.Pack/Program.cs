/*
 * Runs the packer over the content folder, exiting 2 on bad arguments, 1 if problems were
 * reported, otherwise 0.
 */
using Corvale.Pack;

if (args is not [var content, var output] || !Directory.Exists(content))
{
    Console.Error.WriteLine("Usage: Corvale.Pack CONTENT-FOLDER OUTPUT-FOLDER");
    return 2;
}

var problems = Packer.Run(content, output, DrawingCache.UserFolder);
foreach (var problem in problems)
    Console.Error.WriteLine(problem);
return problems.Count == 0 ? 0 : 1;
