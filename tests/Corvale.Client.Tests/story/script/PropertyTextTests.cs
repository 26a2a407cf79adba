/*
 * Checks what is read inside a line: the tail of named properties, the conditions in it, the
 * placeholders for names, and the words of item and outfit options. Tail parses a piece of text
 * directly, while the option tests parse a script, since the header line above an option decides
 * how it is read. Conditions and names depend on the tables of the open book and on its saved
 * state.
 */
namespace Corvale.Client.Tests;

public class PropertyTextTests : ScriptFixture
{
    /// <summary>
    /// The last of two costs wins, and its digits are joined, so "1 or 2" gives 12. Text without a
    /// name is the message and loses double spaces, while a named message keeps them. An Arabic
    /// digit or a number too large for an int gives 0 and a fault.
    /// </summary>
    [Theory]
    [InlineData("the  red gown cost: 20", "the red gown", 20, "")]
    [InlineData("COST :20 diamonds", "", 20, "")]
    [InlineData("cost: 5 cost: 7", "", 7, "")]
    [InlineData("cost: free", "", 0, "")]
    [InlineData("cost: 1 or 2", "", 12, "")]
    [InlineData("Cost: \u0663", "", 0, "parse int failed: \u0663")]
    [InlineData("MESSAGE: hi  there cost: 3", " hi there", 3, "")]
    [InlineData("conditionally cost: 4", "conditionally", 4, "")]
    [InlineData("cost: 99999999999", "", 0, "parse int failed: 99999999999")]
    [InlineData("tag", "", 0, "")]
    [InlineData("tag record", "", 0, "parse dot failed:record")]
    [InlineData("condition:", "", 0, "parse condition failed:")]
    public void A_tail_gives_its_message_and_cost(string tail, string message, int cost, string fault)
    {
        var list = Tail(tail);

        Assert.Equal((message, cost, fault), (list.GetMessageProperty(), list.GetCostProperty(), list.errorMsg));
    }

    /// <summary>
    /// A repeated name keeps its first place and takes the new value: "go on" already is the
    /// message, so "hi" replaces it ahead of the cost. A message is written without its name.
    /// </summary>
    [Theory]
    [InlineData("tag: a cost: 5 tag: b", "(tag: b cost: 5)")]
    [InlineData("go on cost: 5 message: hi", "(hicost: 5)")]
    [InlineData("cost: 5 message: hi id: 7 BUTTON: ok", "(hiid: 7 button: ok)")]
    [InlineData("", "()")]
    public void A_tail_is_written_back_in_the_order_its_names_came(string tail, string written) =>
        Assert.Equal(written, Tail(tail).ToString());

    /// <summary>
    /// Courage is 3, so "&gt;= 3" holds and "&gt; 3" does not. Text that reads as no known
    /// comparison, such as "anna handbag = gown", is taken for an item to be gained, and so fails
    /// here.
    /// </summary>
    [Theory]
    [InlineData("anna courage >= 3", "RoleProp", true)]
    [InlineData("Annacourage>3", "RoleProp", false)]
    [InlineData("bo courage = 0", "RoleProp", true)]
    [InlineData("drawer < 1", "Searching", true)]
    [InlineData("clue <= 1", "SignCount", false)]
    [InlineData("clue > -1", "GainedItem", false)]
    [InlineData("anna outfit = gown", "RoleAvatar", true)]
    [InlineData("anna necklace = pearls", "RoleAvatar", false)]
    [InlineData("anna handbag = gown", "GainedItem", false)]
    [InlineData("CLUE", "GainedItem", true)]
    public void A_condition_tests_the_saved_state(string text, string kind, bool holds)
    {
        Book.SetRoleProp("anna", "courage", 3);
        Book.AddItem("clue", 2);
        Book.storyData.GetRole("anna").SetAvatar(EAvatar.outfit, 2);

        var condition = Tail("condition: " + text).conditionInfo!;

        Assert.Equal(("ConditionCompareInfo_" + kind, holds), (condition.GetType().Name, condition.IsSuccess()));
    }

    [Fact]
    public void A_condition_knows_the_names_of_the_book_opened_last()
    {
        // Reads a condition under the first book, so that names kept from it would show in the
        // checks after the second is opened.
        Assert.IsType<ConditionCompareInfo_RoleProp>(Tail("condition: anna courage > 1").conditionInfo);

        // As many roles and properties as before, under other names.
        var tables = new Dictionary<string, string>(TestBook.Tables)
        {
            ["role"] = TestBook.Table("name,resName,type,book", "eve,person,1,tiny", "ann,person,1,tiny", "bo,person,1,tiny", "x,person,1,tiny"),
            ["item_prop"] = TestBook.Table("name", "wit"),
        };
        Book.OpenBook("other", tables.GetValueOrDefault);

        Assert.IsType<ConditionCompareInfo_RoleProp>(Tail("condition: eve wit > 1").conditionInfo);
        Assert.IsType<ConditionCompareInfo_GainedItem>(Tail("condition: anna courage > 1").conditionInfo);
    }

    /// <summary>
    /// A typed name is put in once and not read again, so "{anna name}!" stays as typed, and its
    /// "&lt;b&gt;" counts as text that Strip keeps. A name with a direction override is enclosed in
    /// isolate marks, which keep it from turning the words after it.
    /// </summary>
    [Theory]
    [InlineData("Eve", "} {Anna NAME} {anna lastname}", "} Eve anna")]
    [InlineData("Eve", "{nobody name} {anna name}", "{nobody name} {anna name}")]
    [InlineData("Eve", "{ann name}, {anna name}", "ann, Eve")]
    [InlineData("{anna name}!", "{anna name} {anna name}", "{anna name}! {anna name}!")]
    [InlineData("<b>Eve", "<b>{anna name}</b>", "<b>Eve")]
    [InlineData("\u202EEve", "{anna name} wins", "\u2068\u202EEve\u2069 wins")]
    public void Placeholders_take_the_readers_name_literally(string typed, string text, string shown)
    {
        Book.storyData.GetRole("anna").nickName = typed;

        TokenMatch.ReplaceRoleName(ref text);

        Assert.Equal(shown, Markup.Strip(text));
    }

    [Fact]
    public void Tokens_consume_the_text_from_the_left()
    {
        var match = new TokenMatch();
        match.tokens.Add(new TokenCapital());
        // ReadTo takes the colon with it, but ReadUntil leaves the ">" for the comparison that
        // follows. The ignored word is absent and matches as empty, using up no text.
        match.AddTokenReadTo(':');
        match.AddTokenReadUntil('>');
        match.AddTokenCompareOp();
        match.AddTokenInt();
        match.AddToken(ETokenType.Ignore, "absent");
        match.tokens.Add(new TokenFlag());

        Assert.True(match.Match("A Big Door : Key>= 15 It's_Open"));
        Assert.Equal(["A", "big door", "key", ">=", "15", "", "it's_open"], match.tokens.Select(token => token.matchedValue));
    }

    /// <summary>
    /// With a list in the header the letter picks the name: B takes "rose" from "ring, rose", and
    /// gets none without a fault where the list is too short.
    /// </summary>
    [Theory]
    [InlineData("* item / A. Ring Take It", "ring", "Take It", false)]
    [InlineData("* item / A. ring", "", "ring", true)]
    [InlineData("* item ring, rose / A. x / B. Second", "rose", "Second", false)]
    [InlineData("* item ring / A. x / B. Beyond", "", "Beyond", false)]
    [InlineData("* searching / A. desk", "desk", "", false)]
    [InlineData("* searching / A. sofa key", "", "sofa key", true)]
    public void An_item_option_names_its_item(string script, string item, string text, bool faulty)
    {
        // The last command is the end that the parser adds, so the option is the one before it.
        var option = (ItemOption)Parse(script)[^2];

        Assert.Equal((item, text, faulty), (option.itemName, option.headMsg, option.errorMsg != ""));
    }

    /// <summary>
    /// The part that is found decides the type: "hair gown" becomes outfit 2. Names after the tail
    /// are added with their own type and number, and an unknown one is left out.
    /// </summary>
    [Theory]
    [InlineData("hair gown*smile (cost: 5) braid, hood, unknown", "outfit 2 smile 5 [hair, 2][hat, 1] ")]
    [InlineData("hair gown*smile (Dear) braid", "outfit 2 smile 20 [hair, 2] Dear")]
    [InlineData("Necklace pearls (cost: 5)", "necklace 4 idle 5  White pearls")]
    [InlineData("face 3 (Rosy)", "face 3 idle 0  Rosy")]
    [InlineData("hair Current", "hair 0 idle 0  ")]
    [InlineData("one two three four", "0 0 idle 0  ")]
    public void An_outfit_option_finds_its_parts(string text, string expected)
    {
        var o = Last<BookScriptCmd_SelectBranchOption_Avatar>("* role / A. " + text);

        Assert.Equal(expected,
            $"{o.avatarType} {o.avatarName} {o.faceExpress} {o.cost} {string.Concat(o.otherAvatars)} {o.GetButtonMsg()}");
    }

    static BookScriptCmdPropertyList Tail(string text)
    {
        var list = new BookScriptCmdPropertyList();
        list.Parse(text);
        return list;
    }
}
