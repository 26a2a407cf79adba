namespace Corvale.Client;

/// <summary>Opens the call window, ringing. From here on dialogue goes into the call.</summary>
sealed class BookSubCmdPhoneShow(string roleName) : LastingStep
{
    readonly string mRoleName = roleName;

    public override void Do()
    {
        if (Window<UIBookPhoneTalkWindow>() is not { } phone)
            return;

        phone.SetPhoneHead(mRoleName);
        phone.Show();
        Runner.curPhoneWindow = phone;
    }
}

/// <summary>The call is answered.</summary>
sealed class BookSubCmdPhoneRoleShow : LastingStep
{
    public override void Do() => Runner.curPhoneWindow?.SetPhoneCallling();
}

/// <summary>Drops the call window, so that the next call starts with a fresh one.</summary>
sealed class BookSubCmdPhoneHide : LastingStep
{
    public override void Do()
    {
        if (Runner.curPhoneWindow is null)
            return;

        Runner.curPhoneWindow = null;
        UI.Get()?.RemoveWindow<UIBookPhoneTalkWindow>();
    }
}

/// <summary>Ends the chat: from here on dialogue goes to the stage again, though the window keeps its bubbles.</summary>
sealed class BookSubCmdPhoneTextHide : LastingStep
{
    public override void Do() => Runner.curTextWindow = null;
}

/// <summary>Starts a video. One that the book does not list is logged and passed over.</summary>
sealed class BookSubCmdVideoWindowShow(string resName) : BookSubCmd
{
    readonly string mResName = resName;

    public override void Do()
    {
        if (Book.storyResLoader.VideoResName(mResName) is not { Length: > 0 } path || Window<UIStoryVideoWindow>() is not { } window)
            return;

        window.SetProperty(path);
        window.Show();
    }
}

/// <summary>Tells the letter book to close.</summary>
sealed class BookSubCmdLetterWindowClose : BookSubCmd
{
    public override void Do() => Window<UIStoryLetterBookWindow>()?.Close();
}
