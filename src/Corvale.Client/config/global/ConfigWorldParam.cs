namespace Corvale.Client;

/// <summary>One named setting, from the columns "Key" and "Value".</summary>
public class ConfigWorldParam : ConfigRow
{
    public string name = "";
    public StringVariable value = new();

    public override void Parse(CSV csv, int line) => (name, value) = (csv.GetText(line, "Key"), new(csv.GetText(line, "Value")));
}

/// <summary>The world parameters. The default applies only to an absent key: a cell that is not a number reads as zero.</summary>
public class ConfigWorldParamDic : TConfigDictionary<ConfigWorldParam>
{
    public string GetParamValue(string key, string defaultValue) => Find(key)?.value.strValue ?? defaultValue;
    public int GetParamValue(string key, int defaultValue) => Find(key)?.value.intValue ?? defaultValue;
    public float GetParamValue(string key, float defaultValue) => Find(key)?.value.floatValue ?? defaultValue;
    public Vector3 GetParamValue(string key, float x, float y, float z) => Find(key)?.value.vectorValue ?? new(x, y, z);
}
