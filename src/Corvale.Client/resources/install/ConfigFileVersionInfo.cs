namespace Corvale.Client;

/// <summary>One archive of the package, named without its extension.</summary>
public class ConfigFileVersionInfo : ConfigRowAutoParse
{
    public string FileName = "";
    public int Version;
    public string Md5 = "";
}

/// <summary>The version list "FileList.txt".</summary>
public class ConfigFileVersionInfoList : TConfigList<ConfigFileVersionInfo>
{
    public ConfigFileVersionInfo? Find(string name) => mValues.Find(row => row.FileName == name);

    /// <summary>Replaces the row of the same name, or appends one.</summary>
    public void Record(ConfigFileVersionInfo archive)
    {
        if (Find(archive.FileName) is { } row)
            (row.Version, row.Md5) = (archive.Version, archive.Md5);
        else
            mValues.Add(archive);
    }

    public void SaveCSV(string path)
    {
        var csv = new CSV();
        csv.PushHead("FileName", "Version", "Md5");
        mValues.ForEach(row => csv.PushData(row.FileName, $"{row.Version}", row.Md5));
        csv.Save(path);
    }
}
