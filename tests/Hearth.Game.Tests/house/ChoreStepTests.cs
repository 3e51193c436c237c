using Hearth.Engine.Objects;

namespace Hearth.Game.Tests.house;

/// <summary>
/// Each contact chore walked into by a visitor: the state right after the contact, just before
/// its wait ends, and after it. States are written as changes from the start ("next=1 drag=5");
/// everything not named must keep its starting value.
/// </summary>
public class ChoreStepTests
{
    public static TheoryData<string, string, string, string, float, string> Steps => new()
    {
        // chore and its flags, visitor tag, starting overrides, changes at contact, wait (s), further changes after it
        { "checkPointDetector", Tags.Player, "", "next=1 this=0", 0f, "" },
        { "checkPointDetector stop", Tags.Player, "", "next=1 this=0 mother=0", 0f, "" },
        { "checkPointDetector final", Tags.Player, "", "drag=3 done=1", 0f, "" },
        { "checkPointDetector final levelComplete", Tags.Player, "", "drag=3 panel=1", 0f, "" },
        { "washing_pot stop", Tags.Player, "", "next=1 this=0 mother=0", 0f, "" },
        { "washing_pot final", Tags.Player, "", "", 0f, "" },
        { "check_baby", Tags.Player, "", "obj=1 Player=0", 3f, "next=1 obj=0 Player=1 this=0" },
        { "check_baby final", Tags.Player, "", "drag=3 done=1", 3f, "" },
        { "PickItem", Tags.Player, "", "drag=3", 2f, "this=0 canvas_rig=0 next=1 drag=0" },
        { "PickItem levelComplete", Tags.Player, "", "drag=3 panel=1", 2f, "this=0 canvas_rig=0 next=1 drag=0" },
        { "GrabObject", Tags.Player, "", "drag=5 next=1", 1f, "Carry=1 tray_1=0 tray=1 drag=0 this=0" },
        { "GrabObject levelComplete", Tags.Player, "", "drag=5 next=1 panel=1", 1f, "Carry=1 tray_1=0 tray=1 drag=0 this=0" },
        { "GrabObject final", Tags.Player, "", "", 1f, "" },
        { "dropitem", Tags.Player, "Carry=1", "drag=4 next=1 tray_1=1 tray=0 Carry=0", 2f, "this=0" },
        { "dropitem final", Tags.Player, "Carry=1", "", 2f, "" },
        { "Pick_lunchbox", Tags.Player, "", "drag=6 next=1", 1f, "child=1 child_ai=0 this=0 drag=0" },
        { "pick_tray", Tags.Player, "", "Next=1 Carry=1", 2f, "tary=0 tary_1=1 This=0" },
        { "pick_tray final", Tags.Player, "Carry=1", "drag=3 Carry=0 done=1", 2f, "tary=0 tary_1=1 This=0" },

        // Only the exact tag counts; the lunch box hand-over still runs for anyone, without the guide or the drag.
        { "checkPointDetector final", "player", "", "", 0f, "" },
        { "washing_pot", "Untagged", "", "", 0f, "" },
        { "check_baby", "player", "", "", 3f, "" },
        { "PickItem", "Untagged", "", "", 2f, "" },
        { "GrabObject", "player", "", "", 1f, "" },
        { "dropitem", "Untagged", "Carry=1", "", 2f, "" },
        { "pick_tray final", "player", "", "", 2f, "" },
        { "Pick_lunchbox", "player", "", "", 1f, "child=1 child_ai=0 this=0 drag=0" },
        { "Pick_lunchbox", "Untagged", "", "", 1f, "child=1 child_ai=0 this=0 drag=0" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_contact_runs_the_chores_immediate_and_delayed_actions(string chore, string tag, string start, string atContact, float wait, string afterWait)
    {
        using var f = new ChoreFixture();
        var rig = ChoreRigs.Build(f, chore, start);
        var expected = rig.Expect(start);
        rig.AssertState(expected, "before");

        f.Enter(rig.Chore, tag);
        expected = rig.Expect(atContact, expected);
        rig.AssertState(expected, "at contact");

        if (wait > 0f)
        {
            f.World.RunSeconds(wait - 0.1f);
            rig.AssertState(expected, "just before the wait ends");
        }

        f.World.RunSeconds(0.2f);
        rig.AssertState(rig.Expect(afterWait, expected), "after the wait");
    }
}
