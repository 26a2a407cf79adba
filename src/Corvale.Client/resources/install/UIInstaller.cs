namespace Corvale.Client;

/// <summary>A screen before the login that copies the package's new and changed archives into the data folder.</summary>
public class UIInstaller : Node
{
    const string ListName = "FileList.txt";

    public readonly Label loadingLabel;
    public readonly ProgressBar loadingSlider;
    public readonly Node loadingNode;

    readonly ConfigFileVersionInfoList mVersionInfoList = new();

    public UIInstaller()
    {
        At = Place.Fill();
        Children =
        [
            new Backdrop(),
            loadingNode = new Column
            {
                At = Place.Bottom(y: 260, sides: 140), Spacing = Theme.Gap, Active = false,
                Children = [loadingLabel = new Body { Align = Align.Center }, loadingSlider = new ProgressBar()],
            },
        ];
    }

    public void SetLoadingUI(int i, int total)
    {
        loadingLabel.Text = Language.Text("^text_installing", i, total);
        loadingSlider.Value = (float)i / total;
    }

    protected override void OnStart()
    {
        Constant.checkLoadFromCommand = true;
        StartTask(Run());
    }

    IEnumerable<Wait> Run()
    {
        var list = new PackageRead(Util.StreamingAssetsPath(), ListName);
        yield return list.Done;
        if (list.Bytes is null)
            Log.Error("Load filelist failed");
        else
        {
            mVersionInfoList.LoadContent(ListName, UtilString.GetUTF8String(list.Bytes));
            foreach (var wait in CopyChangedArchives())
                yield return wait;
        }
        ResLoader.LoadScene("Login");
    }

    IEnumerable<Wait> CopyChangedArchives()
    {
        var localPath = $"{Platform.DataFolder}/{ListName}";
        var local = new ConfigFileVersionInfoList();
        local.LoadContent(localPath, Util.TryReadText(localPath) ?? "");
        var changed = mVersionInfoList.values.FindAll(
            row => local.Find(row.FileName) is not { } have || have.Version != row.Version || have.Md5 != row.Md5);

        if (changed.Count > 0)
        {
            loadingNode.Active = true;
            SetLoadingUI(0, changed.Count);
            foreach (var (i, archive) in changed.Index())
            {
                var name = archive.FileName + ".assetbundle";
                var read = new PackageRead(Util.StreamingAssetsPath(), name);
                yield return read.Done;
                if (read.Bytes is not null && Util.TryWriteInto(Platform.DataFolder, name, read.Bytes))
                    local.Record(archive);
                else
                    Log.Error($"The archive {name} could not be installed");
                SetLoadingUI(i, changed.Count);
            }
            SetLoadingUI(changed.Count, changed.Count);
        }
        local.SaveCSV(localPath);
        Log.Info("file list loaded");
    }
}
