/*
 * Checks how LookSelector turns a material into a Look and how it reads the rim width of the
 * outline shader. The first class covers the choice by shader name and the Fresnel_size value. The
 * second covers ProgramFor, where a ShadingDetail setting and the material's surface values decide
 * between Matte and Standard, while outline and dimer materials keep their own look. Its last test
 * puts materials made by WorkshopMaterials through the same choice as the hand-made ones.
 */
using Gunsmith.Desktop.Rendering;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Tests.Desktop;

public class LookSelectorTests
{
    /// <summary>
    /// Unknown and empty shader names fall back to Standard, so an unfamiliar material still gets a
    /// look.
    /// </summary>
    [Theory]
    [InlineData("Shader Graphs/Outline", Look.Outline)]
    [InlineData("Shader Graphs/Dimer", Look.Dimer)]
    [InlineData("Standard", Look.Standard)]
    [InlineData("Something/Else", Look.Standard)]
    [InlineData("", Look.Standard)]
    public void Shader_names_choose_the_look(string shader, Look expected) =>
        Assert.Equal(expected, LookSelector.For(new Material(shader)));

    [Fact]
    public void A_material_without_one_draws_plain() => Assert.Equal(Look.Standard, LookSelector.For(null));

    /// <summary>
    /// Zero, negative and NaN widths give the default, while 300 comes through unchanged: large
    /// values are not clamped.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 0.7f)]
    [InlineData(300f, 300f)]
    [InlineData(0f, LookSelector.DefaultFresnelSize)]
    [InlineData(-2f, LookSelector.DefaultFresnelSize)]
    [InlineData(float.NaN, LookSelector.DefaultFresnelSize)]
    public void The_rim_width_comes_from_Fresnel_size_and_nonsense_hides_it(float value, float expected)
    {
        var m = new Material(Material.OutlineShader);
        m.SetFloat("Fresnel_size", value);
        Assert.Equal(expected, LookSelector.FresnelPower(m));
        // A material whose Fresnel_size was never set must give the same default as a nonsense
        // value.
        Assert.Equal(LookSelector.DefaultFresnelSize, LookSelector.FresnelPower(new Material(Material.OutlineShader)));
    }

    /// <summary>
    /// The cut lies above 20 and no higher than 300. NaN has its own row because comparisons with
    /// it are false, so the way the test is written decides its result.
    /// </summary>
    [Theory]
    [InlineData(0.7f, true)]
    [InlineData(20f, true)]
    [InlineData(300f, false)]
    [InlineData(float.NaN, false)]
    public void A_part_is_highlighted_while_its_rim_width_is_the_game_s_on_value_not_its_off_value(float value, bool lit)
    {
        var m = new Material(Material.OutlineShader);
        m.SetFloat("Fresnel_size", value);
        Assert.Equal(lit, LookSelector.Highlighted(m));
        Assert.False(LookSelector.Highlighted(new Material(Material.OutlineShader)));
    }
}

public class ShadingChoiceTests
{
    /// <summary>
    /// Builds a standard material carrying the RoomSurface mark. Under ByMaterial the mark
    /// outweighs gloss and metal: the tiles at smoothness 0.7 are Matte, while the unmarked mug at
    /// 0.6 is Standard.
    /// </summary>
    private static Material Room(string name, float smoothness, float metallic)
    {
        var m = new Material(Material.StandardShader, name) { smoothness = smoothness, metallic = metallic };
        m.SetFloat(Gunsmith.Content.Workshop.WorkshopMaterials.RoomSurface, 1f);
        return m;
    }

    /// <summary>
    /// Rows are label, material, detail and expected look, and several differ in one respect only.
    /// The gun part and the table copy share smoothness 0.45 and metallic 0.3 but not the shader,
    /// so ShadingDetail.Matte leaves the first at Outline and turns the second Matte.
    /// </summary>
    public static TheoryData<string, Material, ShadingDetail, Look> Cases()
    {
        var gunPart = new Material(Material.OutlineShader, "barrel") { smoothness = 0.45f, metallic = 0.3f };
        var ghost = new Material(Material.DimerShader, "slot");
        var tableCopy = new Material(Material.StandardShader, "table copy") { smoothness = 0.45f, metallic = 0.3f };
        // Smoothness 0.2 is below the rag's 0.3, which draws Matte, so it is the normal map that
        // brings Standard here.
        var mapped = new Material(Material.StandardShader, "mapped") { normalMap = new Texture2D(2, 2, "n"), smoothness = 0.2f };
        var roomMapped = Room("room with a normal map", 0.2f, 0f);
        // A normal map also outranks the room mark; without it this surface would be Matte like
        // the plaster.
        roomMapped.normalMap = new Texture2D(2, 2, "n");
        return new TheoryData<string, Material, ShadingDetail, Look>
        {
            { "plaster wall", Room("plaster", 0.05f, 0f), ShadingDetail.ByMaterial, Look.Matte },
            { "painted steel cabinet", Room("metal D9D4C7", 0.5f, 0.4f), ShadingDetail.ByMaterial, Look.Matte },
            { "glossy tiles", Room("tiles", 0.7f, 0f), ShadingDetail.ByMaterial, Look.Matte },
            { "rough unmarked prop", new Material(Material.StandardShader, "rag") { smoothness = 0.3f }, ShadingDetail.ByMaterial, Look.Matte },
            { "shiny unmarked prop", new Material(Material.StandardShader, "mug") { smoothness = 0.6f }, ShadingDetail.ByMaterial, Look.Standard },
            { "metal unmarked prop", new Material(Material.StandardShader, "can") { smoothness = 0.3f, metallic = 0.4f }, ShadingDetail.ByMaterial, Look.Standard },
            { "gun part", gunPart, ShadingDetail.ByMaterial, Look.Outline },
            { "gun part, matte everywhere", gunPart, ShadingDetail.Matte, Look.Outline },
            { "ghost", ghost, ShadingDetail.Matte, Look.Dimer },
            { "table copy", tableCopy, ShadingDetail.ByMaterial, Look.Standard },
            { "table copy, matte everywhere", tableCopy, ShadingDetail.Matte, Look.Matte },
            { "normal-mapped surface", mapped, ShadingDetail.ByMaterial, Look.Standard },
            { "room surface with a normal map", roomMapped, ShadingDetail.ByMaterial, Look.Standard },
            { "plaster wall, full detail", Room("plaster", 0.05f, 0f), ShadingDetail.Full, Look.Standard },
        };
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_material_gets_the_program_its_surface_needs(string what, Material material, ShadingDetail detail, Look expected)
    {
        // Assert.True carries the label as its message, so a failure names the row.
        Assert.True(expected == LookSelector.ProgramFor(material, detail), what);
    }

    [Fact]
    public void Every_room_material_is_marked_as_a_room_surface()
    {
        using var host = new Gunsmith.Platform.Hosting.HeadlessHost();
        Gunsmith.Content.Workshop.WorkshopTextures.Register(host.Runtime.Resources);
        var mats = new Gunsmith.Content.Workshop.WorkshopMaterials(host.Runtime.Resources);
        // The mark is not read directly but seen through the look that ProgramFor returns. A room
        // material added to WorkshopMaterials is covered only once it is listed here.
        foreach (var m in new[] { mats.Wood, mats.Floor, mats.Metal("D9D4C7"), mats.CanLabel("C62828"), mats.Plain("rubber", new Gunsmith.Platform.Color(0.1f, 0.1f, 0.1f)), mats.SwatchMetal })
            Assert.Equal(Look.Matte, LookSelector.ProgramFor(m, ShadingDetail.ByMaterial));
    }
}
