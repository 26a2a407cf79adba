/*
 * Bakes one small layered SVG with its rig, reads the result back as a template and checks the
 * figure's slots and trimmed pictures. The baked files stay in memory: the JSON and the PNGs are
 * taken from the dictionary that Bake returns.
 */
using System.Text;

namespace Corvale.Pack.Tests;

public sealed class RoleBakerTests
{
    [Fact]
    public void A_layered_drawing_becomes_a_figure_whose_trimmed_pictures_lie_where_they_were_drawn()
    {
        using var folder = new TempFolder();
        var drawing = Path.Combine(folder.Path, "ann.role.svg");
        SafeFile.Write(Path.Combine(folder.Path, "person.json"),
            """{ "bones": [{ "name": "head" }], "play": ["idle"], "clips": { "idle": {} } }""");
        SafeFile.Write(drawing, """
            <svg xmlns="http://www.w3.org/2000/svg" width="200" height="400" viewBox="0 0 100 200" data-rig="person">
              <defs><rect id="lock" width="20" height="30"/></defs>
              <g data-slot="hair" data-bone="head" data-name="hair_1"><use href="#lock" x="10" y="40"/></g>
              <g data-slot="lids" data-name="shut" data-hidden="true"/>
              <g data-slot="hair" data-name="hair_2"><use href="#lock" x="80" y="170"/></g>
            </svg>
            """);

        var files = RoleBaker.Bake(drawing, folder.Path);
        var template = TemplateReader.Read("ann", Encoding.UTF8.GetString(files["ann.json"]), name => Texture.Decode(files[name + ".png"]));
        var skeleton = template!.Instantiate(new Node()).GetAll<Figure>().Single().Skeleton;

        // Both hair groups share one slot, which starts with the first picture; the lids' only
        // picture is hidden, so that slot starts empty.
        Assert.Equal([new("hair", "head", "hair_1"), new("lids")], skeleton.Rig.Slots);
        // Positions are in viewBox units, at two pixels each. A margin of 1 surrounds the 20 x 30
        // shape, giving 22 x 32 and 44 pixels across; the second shape touches the right and
        // bottom edges, where the margin is cut off, leaving 21 x 31.
        Assert.Equal([(new(9, 39), new(22, 32), 44), (new Vector2(79, 169), new Vector2(21, 31), 42)],
            skeleton.Skin!.Attachments.Where(each => each.Slot == "hair")
                .Select(each => (each.TopLeft, each.Size, each.Sprite.Texture.Width)));
    }
}
