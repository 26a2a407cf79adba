// UNFINISHED
namespace Corvale.Client;

/// <summary>The stage's templates.</summary>
public static class StageTemplates
{
    public static void Register() { }
}
