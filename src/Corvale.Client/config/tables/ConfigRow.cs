using System.Reflection;

namespace Corvale.Client;

/// <summary>One row of a typed table.</summary>
public class ConfigRow
{
    public int id;

    public virtual void Parse(CSV csv, int line) => csv.GetRowValue(line, "id", out id);

    /// <summary>Runs once all the tables of a load are filled.</summary>
    public virtual void LinkInfo() { }

    public virtual int GetKeyID() => id;
}

/// <summary>A row whose public fields are filled from the columns of the same names (less a leading '_').</summary>
public class ConfigRowAutoParse : ConfigRow
{
    public override void Parse(CSV csv, int line) => ParseVariables(csv, line);

    /// <summary>
    /// Whether a price cell is empty or a whole number of diamonds. Any other is logged: read as 0 it would make the thing free, so
    /// the caller offers it not at all.
    /// </summary>
    protected static bool IsPrice(CSV csv, int line, string column, string what)
    {
        var price = csv.GetRowValue(line, column).Trim();
        if (price == "" || int.TryParse(price, out var number) && number >= 0)
            return true;
        Log.Error($"Table {csv.mFileName}: {what} costs \"{price}\", which is no number of diamonds: it is not offered");
        return false;
    }

    public void ParseVariables(CSV csv, int line)
    {
        foreach (var field in GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (ReadCell(csv, line, field) is { } value)
                field.SetValue(this, value);
    }

    static object? ReadCell(CSV csv, int line, FieldInfo field)
    {
        var type = field.FieldType;
        var column = field.Name.StartsWith('_') ? field.Name[1..] : field.Name;
        if (type == typeof(int)) { csv.GetRowValue(line, column, out int value); return value; }
        if (type == typeof(string)) { csv.GetRowValue(line, column, out string value); return value; }
        if (type == typeof(float)) { csv.GetRowValue(line, column, out float value); return value; }
        if (type == typeof(bool)) { csv.GetRowValue(line, column, out bool value); return value; }
        if (type == typeof(StringList)) { csv.GetRowValue(line, column, out StringList value); return value; }
        if (type == typeof(List<int>)) { csv.GetRowValue(line, column, out List<int> value); return value; }
        if (type == typeof(KeyValueList))
        {
            var pairs = new KeyValueList();
            pairs.Parse(csv.GetText(line, column));
            return pairs;
        }
        if (type == typeof(EStoryResType) || type == typeof(EResSubDir))
            return Enum.TryParse(type, csv.GetText(line, column), out var member) ? member : null;

        Log.Error("无法解析的类型:" + field.Name);
        return null;
    }
}
