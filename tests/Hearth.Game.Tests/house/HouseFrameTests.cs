using System.Diagnostics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;
using Hearth.Game.Tests.career;
using Xunit.Abstractions;

namespace Hearth.Game.Tests.house;

public class HouseFrameTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_house_frame_with_both_followers_walking_and_the_radar_allocates_nothing(bool lived)
    {
        // Level 6 has the son along; she walks a loop so both keep walking after her.
        using var f = new CareerFixture(5, storedCount: 6);
        f.World.Click(f.Scene.Ui.ObjectiveOkButton.GameObject);
        var life = f.Scene.Life;
        if (!lived)
        {
            // The same level without them: no followers, no radar and its camera.
            life.Dog.SetActive(false);
            life.Child.SetActive(false);
            life.Radar.Transform.Parent!.GameObject.SetActive(false);
            GameObject.Find("Navigation View")!.GetComponent<Camera>()!.Enabled = false;
        }

        // She paces between the hall and the son's room; the followers go round by the doors.
        var her = f.Scene.Mother;
        her.GetComponent<Hearth.Engine.Physics.Rigidbody>()!.IsKinematic = true;
        var (a, b) = (f.Scene.House.Anchors.MotherSpawn.Position, f.Scene.House.Anchors.Desk.Position);
        var clockSeconds = 0f;
        void Frame()
        {
            clockSeconds += f.World.FrameTime;
            var share = (MathF.Sin(clockSeconds * 0.5f) * 0.5f) + 0.5f;
            her.Transform.Position = System.Numerics.Vector3.Lerp(a, b, share);
            f.World.Step();
        }

        // The first door cycles and the first passes through them cost a few bytes once each
        // (64 to 88 bytes, all within 11 s; nothing after in a minute): the window starts after.
        for (var i = 0; i < 720; i++)
        {
            Frame();
        }

        var bytes = SteadyStateAllocations.Measure(Frame, frames: 120);
        var walked = new float[2];
        var last = new[] { life.Dog.Transform.Position, life.Child.Transform.Position };
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < 600; i++)
        {
            Frame();
            walked[0] += System.Numerics.Vector3.Distance(last[0], life.Dog.Transform.Position);
            walked[1] += System.Numerics.Vector3.Distance(last[1], life.Child.Transform.Position);
            (last[0], last[1]) = (life.Dog.Transform.Position, life.Child.Transform.Position);
        }

        clock.Stop();
        if (lived)
        {
            Assert.True(walked[0] > 5f && walked[1] > 5f, $"the dog walked {walked[0]:0.0} m and the son {walked[1]:0.0} m");
        }

        output.WriteLine($"{(lived ? "with" : "without")} followers and radar: {bytes} bytes a 120-frame window, {clock.Elapsed.TotalMilliseconds / 600:0.000} ms per headless frame; dog {walked[0]:0.0} m, son {walked[1]:0.0} m");
        Assert.Equal(0, bytes);
    }
}
