/*
 * Parses the text of an accessory table into one row per outfit and looks rows up by role and
 * outfit number. LoadContent walks the lines, remembers which role's block is open, and hands each
 * data line to AddCloth, which checks and stores it. FindCloth sees only what was loaded before,
 * and a second load adds to the rows already there.
 */
namespace Corvale.Client;

/// <summary>The accessories that come with one outfit of one role.</summary>
public class ConfigStoryCloth
{
    public string roleName = "";
    public int clothID, acc_necklace, acc_earring, acc_braceletL, acc_braceletR, acc_handbag, acc_hat, acc_glasses;
}

/// <summary>The accessory table that all books share: "[role]", lines of eight tab-separated numbers, "[end]".</summary>
public class ConfigStoryClothList
{
    const string Malformed = "load story cloth config wrong";

    public readonly List<ConfigStoryCloth> mClothList = [];

    /// <summary>
    /// A stored name need only contain the asked one; the first match in file order wins.
    /// </summary>
    public ConfigStoryCloth? FindCloth(string roleName, int clothID) =>
        mClothList.Find(cloth => cloth.roleName.Contains(roleName.ToLowerInvariant()) && cloth.clothID == clothID);

    public void LoadContent(string text)
    {
        if (TextBytes.IsUnmarkedUtf16(text))
        {
            Log.Error($"The accessory table is not UTF-8 text, and is not read: {TextBytes.SaveAsUtf8}");
            return;
        }
        var role = "";
        using var faults = new FaultTally(Malformed + ": {0} more lines");
        foreach (var line in text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            switch (line)
            {
                case ['#', ..]:
                    break;
                case "[end]":
                    role = "";
                    break;
                // A header while a block is still open ends the load: the rest of the text is
                // dropped, but rows already added stay. "[end]" must be tested earlier, as it
                // starts with '[' too.
                case ['[', ..] when role != "":
                    faults.Tell(Malformed);
                    return;
                case ['[', ..]:
                    role = line.Trim('[', ']').ToLowerInvariant();
                    break;
                default:
                    AddCloth(role, line.Split('\t'), faults);
                    break;
            }
        }
    }

    void AddCloth(string role, string[] fields, FaultTally faults)
    {
        // All eight fields must parse here, so that int.Parse below cannot throw; a line that
        // fails is skipped alone.
        if (role == "" || fields.Length != 8 || !fields.All(field => int.TryParse(field, out _)))
        {
            faults.Tell(Malformed);
            return;
        }
        var n = Array.ConvertAll(fields, int.Parse);
        mClothList.Add(new()
        {
            roleName = role, clothID = n[0], acc_necklace = n[1], acc_earring = n[2], acc_braceletL = n[3], acc_braceletR = n[4],
            acc_handbag = n[5], acc_hat = n[6], acc_glasses = n[7],
        });
    }
}
