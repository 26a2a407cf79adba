/*
 * Pairs a tab button with the files of its group. The window fills it with SetProperty and
 * AddFile; a click goes back to the window's SetCurTab, which marks the tab as selected and lists
 * its files.
 */
namespace Corvale.Client;

/// <summary>A tab of the picker, and the files that it lists.</summary>
public class UIStoryEditorResListTab : Row
{
    /// <summary>
    /// Two looks of the same tab, with the same name and click handler. SetSelected shows one and
    /// hides the other.
    /// </summary>
    readonly PillButton btnSelected, btnUnSelected;
    readonly Label[] textNameList;
    readonly List<FileSystemInfo> mFileList = [];
    UIStoryEditorResListWindow? mWin;
    string mName = "";

    public UIStoryEditorResListTab()
    {
        Children =
        [
            btnSelected = new PillButton("", OnSelectedClicked, Tone.Teal) { Height = Theme.Target },
            btnUnSelected = new PillButton("", OnSelectedClicked, Tone.Quiet) { Height = Theme.Target },
        ];
        textNameList = [btnSelected.Label, btnUnSelected.Label];
    }

    public void SetProperty(UIStoryEditorResListWindow win, string name)
    {
        (mWin, mName) = (win, name);
        foreach (var label in textNameList)
            (label.Literal, label.Text) = (true, mName);
        // A tab begins unselected; the window selects the first one itself.
        SetSelected(false);
    }

    public void SetSelected(bool selected) => (btnSelected.Active, btnUnSelected.Active) = (selected, !selected);

    public void AddFile(FileSystemInfo file) => mFileList.Add(file);

    /// <summary>
    /// Gives out the list itself, not a copy.
    /// </summary>
    public List<FileSystemInfo> GetFileList() => mFileList;

    public void OnSelectedClicked() => mWin?.SetCurTab(this);
}
