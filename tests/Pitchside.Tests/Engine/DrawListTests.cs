/*
 * Checks what the two draw lists hand to a renderer: UiDrawList for the canvases and WorldDrawList
 * for what a camera sees. Each test builds a small scene in which some objects must be left out,
 * then compares the list's members, order and placement. The interface test goes on to add a
 * particle effect and reads it from a separate list that is tied to the first by position.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Engine.World;
using Xunit;

namespace Pitchside.Tests.Engine;

public class DrawListTests
{
    public DrawListTests() => Runtime.Reset();

    [Fact]
    public void Interface_draws_canvas_by_canvas_parents_first_with_group_alpha_and_mask_clips()
    {
        var canvases = UiCanvases.Create();
        // The pop-up is made first but expected last, so the order has to come from the canvases
        // and not from creation.
        Ui.Image("PopUp", canvases.popUps.transform, Vector2.Zero, new Vector2(100, 100));
        var panel = Ui.Image("Panel", canvases.bottom.transform, Vector2.Zero, new Vector2(400, 400));
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        // The panel is not drawn itself, yet it still clips its children and passes its group's
        // alpha of 0.5 on to them.
        panel.gameObject.AddComponent<Mask>().showMaskGraphic = false;
        Ui.Image("Row", panel.transform, new Vector2(0, 300), new Vector2(400, 400));
        Ui.Image("Hidden", panel.transform, Vector2.Zero, new Vector2(10, 10)).gameObject.SetActive(false);
        Ui.Image("Top", canvases.top.transform, Vector2.Zero, new Vector2(50, 50)).transform.localScale = Vector3.Zero;
        Ui.Image("Clear", canvases.top.transform, Vector2.Zero, new Vector2(50, 50)).color = Color.clear;

        var items = UiDrawList.Build().ToArray();
        Assert.Equal(["Row", "PopUp"], items.Select(i => i.graphic.gameObject.name));
        var row = items[0];
        Assert.Equal(0.5f, row.alpha);
        Assert.True(row.clipped);
        // The clip is the panel's rectangle, not the row's: 400 by 400 around (540, 960) starts at
        // (340, 760).
        Assert.Equal(new Rect(340, 760, 400, 400), row.clip);
        // The row's own space maps to canvas space through its matrix.
        Assert.Equal(new Vector3(540, 1260, 0), Vector3.Transform(Vector3.Zero, row.world));

        // A particle effect on the top canvas is drawn after the bottom canvas's row, before the pop-up.
        var sparkle = new GameObject("Sparkle", canvases.top.transform).AddComponent<Pitchside.Engine.Animation.ParticleBurst>();
        sparkle.Emit(3);
        UiDrawList.Build();
        var effect = Assert.Single(UiDrawList.Particles().ToArray());
        Assert.Same(sparkle, effect.effect);
        // afterItems counts the interface items drawn before the effect. Only Row comes first,
        // because the zero-scaled and the fully transparent image on the top canvas produce no
        // items.
        Assert.Equal(1, effect.afterItems);
    }

    [Fact]
    public void World_lists_enabled_renderers_on_the_camera_layers()
    {
        var camera = new GameObject("Cam").AddComponent<Camera>();
        // Clears bit 5 and leaves the other layers visible, so the sprite on layer 5 is dropped
        // for its layer, and the other renderer for being disabled.
        camera.cullingMask = ~(1 << 5);
        var stadium = new GameObject("Stadium").AddComponent<MeshRenderer>();
        stadium.mesh = "Facilities/_Models/Stadium3";
        stadium.transform.position = new Vector3(1, 2, 3);
        new GameObject("Off").AddComponent<MeshRenderer>().enabled = false;
        new GameObject("UiLayer") { layer = 5 }.AddComponent<SpriteRenderer>();

        var items = WorldDrawList.Build(camera).ToArray();
        Assert.Single(items);
        Assert.Same(stadium, items[0].renderer);
        Assert.Equal(new Vector3(1, 2, 3), items[0].world.Translation);
    }
}
