namespace Corvale.Client;

/// <summary>One cell's text, with typed views that read as zero when the text does not parse.</summary>
public class StringVariable(string text = "")
{
    public string content = text;

    public string strValue => content;
    public int intValue => CSV.ParseOrZero<int>(content);
    public float floatValue => CSV.ParseOrZero<float>(content);

    public Vector3 vectorValue =>
        Array.ConvertAll(content.Split(','), part => CSV.ParseOrZero<float>(part)) is [var x, var y, var z] ? new(x, y, z) : default;
}

/// <summary>A cell of several values, separated by '|', ';' or '='.</summary>
public class StringList
{
    public readonly List<StringVariable> variables = [];

    public void Parse(string content) => variables.AddRange(Split(content).Select(piece => new StringVariable(piece)));
    public bool IsExists(int v) => variables.Exists(variable => variable.intValue == v);

    internal static string[] Split(string content) => content.Split(['|', ';', '='], StringSplitOptions.RemoveEmptyEntries);
}

/// <summary>A cell of named values, such as "a=1;b-2|c=3".</summary>
public class KeyValueList
{
    public readonly Dictionary<string, StringVariable> values = [];

    public void Parse(string content)
    {
        foreach (var item in content.Split(';', '|'))
            if (item.Split('-', '=') is [var key, var value])
                values[key] = new StringVariable(value);
    }

    public StringVariable? GetValue(string key) => values.GetValueOrDefault(key);
    public StringVariable? GetValue(int key) => GetValue($"{key}");
}
