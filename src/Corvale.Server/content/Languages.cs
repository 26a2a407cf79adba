namespace Corvale.Server;

/// <summary>The languages that the server has texts in, by their numbers on the wire.</summary>
static class Languages
{
    public const int English = 2;

    static readonly (int Number, string Column, string[] Codes)[] All =
    [
        (English, "lanEn", ["en", "eng"]),
        (3, "lanSp", ["es", "spa"]),
        (4, "lanFr", ["fr", "fra"]),
        (5, "lanGe", ["de", "deu"]),
        (6, "lanPo", ["pt", "por"]),
        (8, "lanRu", ["ru", "rus"]),
    ];

    public static bool Has(int number) => All.Any(language => language.Number == number);

    public static int OrEnglish(int number) => Has(number) ? number : English;

    public static string Column(int number) => All.First(language => language.Number == OrEnglish(number)).Column;

    /// <summary>From a code such as "spa", "es" or "es-MX".</summary>
    public static int FromCode(string code) =>
        OrEnglish(All.FirstOrDefault(language => language.Codes.Contains(code.Split('-', '_')[0].ToLowerInvariant())).Number);
}
