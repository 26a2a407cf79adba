namespace Corvale.Client;

/// <summary>One option of a choice block. Its pick counts at once when it is free or bought, else when the server accepts.</summary>
public class BookScriptCmd_SelectBranchOption(ECmdType type = ECmdType.SelectBranchOption) : BookScriptCmd(type)
{
    /// <summary>The option's letter.</summary>
    public string option = "";

    /// <summary>The text before the property tail and the goto.</summary>
    public string headMsg = "";

    public BookScriptCmdPropertyList? propertyList;
    public string gotoFlag = "";

    /// <summary>The text after the property tail.</summary>
    public string endMsg = "";

    public BookScriptCmd_SwitchModule switchModule = null!;
    /// <summary>Called when the pick counts, before the story goes on.</summary>
    public Action? accepted;

    public virtual bool IsOffered => propertyList is not { HasUnreadableCost: true } && propertyList?.IsConditionSuccess() != false;

    protected string Letter => option.ToUpperInvariant();
    protected string GotoText => gotoFlag.Length == 0 ? "" : $" *goto {gotoFlag}";

    public override string Format() => Logged($"{Letter}. {headMsg}");
    public override bool IsOptionCmd() => true;
    public override bool IsSectionOffsetCmd() => true;

    /// <summary>Reads what this kind of option keeps in its text.</summary>
    public virtual void ParseContent(BookScriptParserList parser) { }

    // What the server asks, once it has told that the chapter's copy of the price is out of date.
    int? asked;

    /// <summary>The diamonds that the pick costs: shown, checked against the balance and charged.</summary>
    public int GetCost() => asked ?? ScriptCost();

    /// <summary>The price as the chapter's script gives it.</summary>
    protected virtual int ScriptCost() => propertyList?.costCount ?? 0;

    /// <summary>The server asks another price than the chapter said: the option shows it from now on, and a pick pays it.</summary>
    public void TakePrice(int price) => asked = price;

    public bool IsHasBuyOption() =>
        GetCost() > 0 && BookReaderMgr.CurrentEdition?.IsPayOption(BookNetMgr.OptionSign(switchModule.optionName, option)) == true;

    /// <summary>Whether a pick would cost diamonds, or ask for them: only the reader's own tap may do that, never a timer.</summary>
    public bool IsPaidPick => GetCost() > 0 && !Util.IsScriptDebugMode() && !IsHasBuyOption();

    /// <summary>The reader picks this option.</summary>
    public virtual void OnSelectThis()
    {
        // While the server settles a payment, the pick is made.
        if (!switchModule.AwaitsPick || Book.netMgr.IsPaying)
            return;

        // A countdown must not take a pick out of the reader's hands, nor charge for one and take another.
        UI.Get()?.FindWindow<UIBookOptionWindow>()?.StopCountdown();
        if (Util.IsScriptDebugMode())
            GoNext();
        else if (IsHasBuyOption())
            Send(price: 0);
        else if (GetCost() > DataCenter.User.GetDiamond())
            LogicMgr.Instance.m_ShopLogic.OpenPurchaseWindow(EPropId.Diamond);
        else
            Send(GetCost());
    }

    public void GoNext()
    {
        accepted?.Invoke();
        switchModule.cmdMgr.Continue();
        Follow();
    }

    /// <summary>Sends the runner to the option's label, or else into its branch.</summary>
    internal void Follow()
    {
        if (gotoFlag.Length == 0)
            switchModule.cmdMgr.SelectOption(option);
        else
            switchModule.cmdMgr.Goto(gotoFlag);
    }

    void Send(int price) => Book.netMgr.SendOfficalBookChoiceReq(switchModule.optionName, option, price, result =>
    {
        if (result == 0 && switchModule.AwaitsPick)
            GoNext();
    });
}
