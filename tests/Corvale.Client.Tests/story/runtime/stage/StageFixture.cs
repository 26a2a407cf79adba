/*
 * Builds the workspace that the stage tests run in and gives them short ways to drive it. The
 * constructor writes the book's tables, pictures and tunes, registers templates for the figure and
 * the scenes that have no picture file, and then opens the workspace, loads the reader and opens
 * the book. Derived tests start from there: they reach the shared reader and camera through Book
 * and View, and let time pass with Run.
 */
namespace Corvale.Client.Tests;

/// <summary>A reading stage with a tiny book open: the figures "ann" (the main player) and "bo", and the picture role "cat".</summary>
public abstract class StageFixture : CoreRig
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the static setting as it
    /// was before the body overwrites it. Dispose writes it back for the tests that follow.
    /// </summary>
    readonly DebugStartor.EScriptFrom scriptFrom = Constant.scriptFrom;

    protected StageFixture()
    {
        Constant.scriptFrom = DebugStartor.EScriptFrom.debugBook;
        Screen.Resize(540, 960);

        WriteTable(EResSubDir.role, "ann\tperson\t1", "bo\tperson\t1", "cat\tcat\t2");
        // "square" gets a picture file below, "wide" and "tall" get templates, and "lost" has a
        // row with nothing behind it, for the test of a missing picture.
        WriteTable(EResSubDir.bg, "wide\twide\t", "square\tsquare\t", "tall\ttall\t", "lost\tlost\t");
        WriteTable(EResSubDir.music, "one\tone.wav\t", "two\ttwo.wav\t");
        Write("books/common/config/roleReload.txt", "[ann]\n2\t0\t0\t0\t0\t0\t1\t0\n3\t1\t0\t0\t0\t0\t0\t0\n[end]"u8.ToArray());
        foreach (var picture in new[] { "bg/square", "role/cat_cloth_1", "role/cat_cloth_2" })
            Write($"books/tiny/{picture}.png", Glow.Dot.Texture.ToPng());
        foreach (var tune in new[] { "one", "two" })
            Write($"books/tiny/music/{tune}.wav", Silence());

        StageTemplates.Register();
        Template.Register("books/tiny/role/person/person", () => new Figure(Person()));
        Template.Register("books/tiny/bg/wide/wide", () => new StagePicture { Size = new(20, 10) });
        Template.Register("books/tiny/bg/tall/tall", () => new StagePicture { Size = new(8, 10), Children = [new Light()] });
        OpenWorkspace();
        Scenes.Add(new Node { Components = [new SoundManager()] });
        ResLoader.LoadBookReader();
        Book.OpenBook("tiny");
    }

    protected static BookReaderMgr Book => BookReaderMgr.Instance;

    protected static BookCamera View => BookCamera.Instance;

    public override void Dispose()
    {
        base.Dispose();
        Constant.scriptFrom = scriptFrom;
    }

    /// <summary>
    /// Steps whole frames of 0.05 s, so 0.35 gives 7 and less than half a frame gives none. Waiting
    /// for background loads before each frame keeps the results from hanging on the speed of the
    /// disk.
    /// </summary>
    protected static void Run(float seconds)
    {
        for (var frame = 0; frame < Math.Round(seconds * 20); frame++)
        {
            Assert.True(Background.WaitUntilIdle(TimeSpan.FromSeconds(30)), "Loading did not end.");
            Frame.Step(0.05f);
        }
    }

    protected static Actor OnStage(string role, EFaceExpress face = EFaceExpress.idle)
    {
        Book.roleMgr.LoadRole(role, face);
        Run(0.05f);
        return Book.roleMgr.curRole!;
    }

    /// <summary>
    /// Slots start with their first attachment, except acc_hat, which starts empty; the second
    /// names are there to be switched to. All attachments lie in the one skin "default".
    /// </summary>
    internal static Rig Person()
    {
        (string Slot, string[] Names)[] slots =
        [
            ("hair_back", ["hair_2"]), ("body", ["body_1", "body_2"]), ("cloth", ["cloth_1", "cloth(2,3)"]), ("hair", ["hair_1", "hair_2"]),
            ("acc_hat", ["hat_1"]), ("acc_necklace", ["chain"]), ("acc_specloth", ["towel"]),
        ];
        var parts = slots.SelectMany(slot => slot.Names, (slot, name) => new Attachment(slot.Slot, name, Glow.Dot, default, new(9)));
        return new(new(800, 1050))
        {
            Slots = [.. slots.Select(slot => new RigSlot(slot.Slot, Shows: slot.Slot == "acc_hat" ? null : slot.Names[0]))],
            Skins = [new("default", [.. parts])],
            Clips =
            [
                .. "close_idle_l idle smile_s smile_l sad_l wink_s laugh".Split(' ')
                    .Select(name => new SkeletonClip(name) { Rotate = { ["head"] = new Curve((1, 0)) } }),
            ],
        };
    }

    /// <summary>
    /// A WAV header carries the length of its sound data, so the array of zeros cannot change its
    /// size alone.
    /// </summary>
    internal static byte[] Silence() =>
    [
        .. "RIFF"u8, 36, 0, 1, 0, .. "WAVEfmt "u8, 16, 0, 0, 0, 1, 0, 1, 0, 64, 31, 0, 0, 128, 62, 0, 0, 2, 0, 16, 0,
        .. "data"u8, 0, 0, 1, 0, .. new byte[65536],
    ];

    /// <summary>
    /// Puts the book's name before each row, so "wide\twide\t" becomes "tiny\twide\twide\t" and
    /// leaves the type column empty.
    /// </summary>
    static void WriteTable(EResSubDir kind, params string[] rows) =>
        Write($"books/tiny/config/{kind}.txt", Bytes("book\tname\tresName\ttype\n" + string.Concat(rows.Select(row => $"tiny\t{row}\n"))));

    static void Write(string name, byte[] bytes) => SafeFile.Write($"{Platform.Workspace}/ResourcesDisk/{name}", bytes);
}
