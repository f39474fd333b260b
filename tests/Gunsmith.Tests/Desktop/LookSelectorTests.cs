using Gunsmith.Desktop.Rendering;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Tests.Desktop;

public class LookSelectorTests
{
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
        Assert.Equal(LookSelector.DefaultFresnelSize, LookSelector.FresnelPower(new Material(Material.OutlineShader)));
    }
}
