using System.Reflection;
using System.Runtime.CompilerServices;
using Xunit.Sdk;

namespace Corvale.Client.Tests;

/// <summary>Runs a theory once in each language of the interface.</summary>
public sealed class LanguagesAttribute : DataAttribute
{
    public override IEnumerable<object[]> GetData(MethodInfo testMethod) =>
        [[ELanguageType.EN], [ELanguageType.SP], [ELanguageType.FR], [ELanguageType.GE], [ELanguageType.PO], [ELanguageType.RU]];
}

static class TestSetup
{
    // Before any test can have changed them.
    [ModuleInitializer]
    internal static void RememberStatics() => Statics.Reset();
}
