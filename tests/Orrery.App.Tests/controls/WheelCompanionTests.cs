using System.Numerics;
using Orrery.App.Controls;
using Orrery.App.Core;
using Orrery.Engine.Drawing;
using Orrery.Engine.Input;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Tests.Controls;

/// The sign elements that fade by their distance from the focus point, and the turning block.
public sealed class WheelCompanionTests : IDisposable
{
    private readonly WheelScene _scene = new(WheelMode.Picker);

    public void Dispose() => _scene.Dispose();

    [Theory]          // distance from the focus, alpha of symbol and plate, alpha of the tile's own name
    [InlineData(0f, 1f, 1f)]
    [InlineData(87.5f, 0.75f, 0.5f)]
    [InlineData(175f, 0.5f, 0f)]
    [InlineData(207f, 0.40857142f, 0f)]   // a neighbour of the sign under the mark: its name is the dial's alone
    [InlineData(350f, 0f, 0f)]
    [InlineData(700f, -1f, 0f)]
    [InlineData(900f, -1.5714285f, 0f)]
    public void An_element_takes_white_with_alpha_falling_to_zero_at_350_units_and_its_name_only_under_the_mark(
        float distance, float alpha, float nameAlpha)
    {
        var (element, parts) = Element(distance);
        _scene.Host.Step();
        Assert.Equal(new Color(1, 1, 1, alpha), parts[0].Color);
        Assert.Equal(new Color(1, 1, 1, alpha), parts[1].Color);
        Assert.Equal(nameAlpha, parts[2].Color.A, 4);
        Assert.False(element.isDisabled);
    }

    [Fact]
    public void A_far_element_is_recoloured_once_when_it_passes_900_units()
    {
        var (element, parts) = Element(901f);
        _scene.Host.Step();
        Assert.True(element.isDisabled);
        Assert.All(parts, p => Assert.Equal(element.disabledColor, p.Color));
        parts[0].Color = Color.Black;
        _scene.Host.Step();
        Assert.Equal(Color.Black, parts[0].Color);
    }

    [Fact]
    public void On_the_laid_out_wheel_the_sign_under_the_mark_is_lit_and_its_far_side_is_dark()
    {
        _scene.Host.Step();
        Assert.Equal(1f, _scene.Host.Get<Image>(WheelScene.WheelPath + "/Aries").Color.A, 3);
        Assert.True(_scene.Host.Get<Image>(WheelScene.WheelPath + "/Libra").Color.A <= 0);
        Assert.InRange(_scene.Host.Get<Image>(WheelScene.WheelPath + "/Taurus").Color.A, 0.2f, 0.8f);
    }

    [Fact]
    public void The_block_turns_to_the_sign_angle_at_five_per_second_the_shorter_way()
    {
        var block = _scene.App.Scene.Children.Add(new Node("Block"));
        block.Transform.Rotation = 350f;
        var turn = _scene.App.Scene.Children.Add(new Node("Turner")).AddComponent(new SignBlockAnimation { currentWheel = block });
        turn.ChangeSign(TestSigns.Catalogue.GetSign("Taurus"));
        _scene.Host.Step();
        Assert.Equal(350f + 40f * 0.1f, block.Transform.Rotation, 3);
        _scene.Host.StepSeconds(4);
        Assert.Equal(30f, WheelAngles.Normalize(block.Transform.Rotation), 0.02f);
    }

    [Fact]
    public void A_wheel_with_an_animated_block_turns_the_block_to_a_new_sign_instead_of_cross_fading()
    {
        _scene.Host.Step();
        _scene.Host.StepSeconds(2);
        var block = _scene.App.Scene.Children.Add(new Node("Block"));
        _scene.Wheel.signImageAnim = block.AddComponent(new SignBlockAnimation { currentWheel = block });
        _scene.Wheel.animatedBlock = true;
        _scene.Host.PressKey(Key.Right);
        Assert.Equal(30f, _scene.Wheel.signImageAnim.currentSignPos);
        Assert.Null(_scene.Wheel.signNameText!.Node.GetComponent<Orrery.App.Effects.AnimateSignAlpha>());
        _scene.Host.StepSeconds(4);
        Assert.Equal(30f, block.Transform.Rotation, 0.02f);
        Assert.Equal("ARIES", _scene.Wheel.signNameText.Text);
    }

    private (SignChoiceElement, Graphic[]) Element(float distance)
    {
        var focus = _scene.App.Scene.Children.Add(new Node("Focus"));
        var node = new Node("Element") { Position = new Vector2(distance, 0) };
        var back = node.AddComponent(new Image());
        var image = node.Children.Add(new Node("Symbol")).AddComponent(new Image());
        var text = node.Children.Add(new Node("Name")).AddComponent(new Label());
        var element = node.AddComponent(new SignChoiceElement { image = image, text = text, center = focus });
        _scene.App.Scene.Children.Add(node);
        return (element, [back, image, text]);
    }
}
