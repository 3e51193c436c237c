namespace Hearth.Game;

/// <summary>What a career checkpoint asks of the mother, and so which chore component it carries.</summary>
public enum CareerChore
{
    /// <summary>Walk through the spot (<see cref="checkPointDetector"/>).</summary>
    Walk,

    /// <summary>Wash up where she stands (<see cref="washing_pot"/>).</summary>
    Wash,

    /// <summary>Lean over the cot for a moment (<see cref="check_baby"/>).</summary>
    CheckBaby,

    /// <summary>Gather something in passing (<see cref="PickItem"/>).</summary>
    Gather,

    /// <summary>Take the prop into her arms (<see cref="GrabObject"/>).</summary>
    Grab,

    /// <summary>Put the carried prop down here (<see cref="dropitem"/>).</summary>
    Drop,

    /// <summary>Hand the lunch box to the child (<see cref="Pick_lunchbox"/>).</summary>
    HandOver,

    /// <summary>Lift a tray (<see cref="pick_tray"/>, not final).</summary>
    LiftTray,

    /// <summary>Set the tray down and finish (<see cref="pick_tray"/>, final).</summary>
    SetTray,

    /// <summary>Pick the prop up with the hand button (<see cref="Pick_obj.Onclick"/>).</summary>
    PickUp,

    /// <summary>Take the pacifier with the hand button (<see cref="Pick_obj.Pick_Pacifier"/>).</summary>
    TakePacifier,

    /// <summary>Give the pacifier with the hand button (<see cref="Pick_obj.drop_Pacifier"/>).</summary>
    GivePacifier,

    /// <summary>Take the books with their button (<see cref="Pick_books.Onclick"/>).</summary>
    TakeBooks,

    /// <summary>Shelve the books with their button (<see cref="Pick_books.Ondrop"/>).</summary>
    ShelveBooks,

    /// <summary>Open the wardrobe and choose an outfit (<see cref="Select_Clothe"/>, <see cref="Clothe_change"/>).</summary>
    Wardrobe,

    /// <summary>Step in and watch the step's cutscene (<see cref="Play_cutscene"/>), named by the step's scene.</summary>
    Cutscene,
}
