/*
 * Drives one look spot of the career scene from its question to an applied look. The test walks
 * the mother onto the spot and off again, answers Yes, measures the camera's glide, picks looks
 * and goes back. All steps share one fixture and build on each other: the Yes click opens the
 * options that the later clicks use.
 */
using System.Numerics;
using Hearth.Engine.Storage;
using Hearth.Engine.Testing;
using Hearth.Game.Tests.career;

namespace Hearth.Game.Tests.rewards;

public class LookSpotTests
{
    [Fact]
    public void The_sofa_spot_asks_again_on_each_visit_rebinds_its_options_once_and_glides_the_camera_there_and_back()
    {
        using var f = new CareerFixture(level: 0, storedCount: 1);
        var ui = f.Scene.Ui;
        var spot = Array.Find(Hearth.Engine.Objects.EngineObject.FindObjectsOfType<selection_penal>(), s => s.GameObject.Name == "Sofa Spot")!;
        f.World.RunSeconds(0.5f);
        var mother = f.Scene.Mother.Transform;
        var away = mother.Position;

        // Two visits are needed to catch double binding: if each visit added a listener, the
        // second would find 2 on a button and one click would apply its look twice.
        for (var visit = 0; visit < 2; visit++)
        {
            mother.Position = spot.Transform.Position;
            f.World.RunSeconds(0.2f);
            Assert.True(ui.LookQuestion.ActiveSelf);
            Assert.Equal(spot.Text, ui.message.Value);
            Assert.Same(spot, f.Scene.Controller._selection);
            Assert.False(spot.triggerGlow!.ActiveSelf);
            Assert.All(ui.LookOptionButtons, b => Assert.Equal(1, b.OnClick.ListenerCount));

            mother.Position = away;
            f.World.RunSeconds(0.2f);
            Assert.False(ui.LookQuestion.ActiveSelf);
            Assert.True(spot.triggerGlow.ActiveSelf);
        }

        mother.Position = spot.Transform.Position;
        f.World.RunSeconds(0.2f);
        f.World.Click(ui.LookYesButton.GameObject);
        Assert.True(ui.LookOptions.ActiveSelf);
        Assert.False(ui.LookQuestion.ActiveSelf);

        // Each frame the camera covers its frame's share of what is left, and never overshoots.
        var target = spot.targetObject!.Transform.Position;
        var camera = spot.cam!.Transform;
        // This first step gets the glide under way, so that the two distances lie exactly one
        // frame apart.
        f.World.Step();
        var before = Vector3.Distance(camera.Position, target);
        f.World.Step();
        var after = Vector3.Distance(camera.Position, target);
        Assert.False(f.Scene.View.Enabled);
        // With a frame time of 0.02 s, a remaining distance of 5 must shrink to 5 * 0.98 = 4.9,
        // compared to two decimals.
        Assert.Equal(before * (1f - f.World.FrameTime), after, 2);

        f.World.Click(ui.LookOptionButtons[1].GameObject);
        Assert.All(spot.Objecttexture, r => Assert.Same(spot.selectedTextureArray[1], r.SharedMaterial));

        // The third look waits behind its video lock; once granted it is applied and stays open for good.
        Assert.True(ui.LookLock.lockedBtn!.ActiveSelf);
        // Calling the reward callback directly grants the look without running an ad.
        ui.LookLock.rewardDone();
        Assert.False(ui.LookLock.lockedBtn.ActiveSelf);
        Assert.Equal(Keys.Done, KeyValueStore.GetInt("Look3", 0));
        Assert.All(spot.Objecttexture, r => Assert.Same(spot.selectedTextureArray[2], r.SharedMaterial));

        f.World.Click(ui.LookBackButton.GameObject);
        Assert.True(spot.particles!.ActiveSelf);
        // The close is delayed, so the extra 0.1 s carries the world just past it.
        f.World.RunSeconds(selection_penal.CloseAfterSeconds + 0.1f);
        Assert.False(ui.LookOptions.ActiveSelf);
        Assert.True(f.Scene.View.Enabled);
        Assert.Empty(f.World.Errors);
    }
}
