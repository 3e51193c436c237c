using static Hearth.Game.CareerChore;

namespace Hearth.Game;

/// <summary>The ten career levels of the house, in level order (index 0 is level 1).</summary>
public static class CareerLevels
{
    /// <summary>Coins every level pays on completion, on top of its own reward.</summary>
    public const int CompletionCoins = LevelOutcome.CompletionCoins;

    /// <summary>The level that ends on the item panel; index 3 is also the one the controller marks "Unlock".</summary>
    public const int UnlockLevel = 3;

    /// <summary>The level whose first step is the wardrobe.</summary>
    public const int WardrobeLevel = 6;

    /// <summary>The cutscene of the son leaving for school, at the front door.</summary>
    public const string SchoolGoodbye = "School Goodbye";

    public static readonly CareerLevel[] All =
    [
        new("Good Morning", "The baby is waking up. Check on her, then fetch her pacifier from the living room.",
            "MotherSpawn", "DogSpawn", 0, 0, 50, 0,
            [
                new(CheckBaby, "Cot"),
                new(TakePacifier, "PacifierSpot", Rest: "PacifierAtRest", Held: "PacifierCarried"),
                new(GivePacifier, "Cot", Held: "PacifierCarried", Placed: "PacifierInCot"),
            ]),
        new("Breakfast Rush", "Carry the breakfast tray from the stove to the table, then bring the juice from the counter by the fridge.",
            "MotherSpawn", "DogSpawn", 3, 0, 0, 0,
            [
                new(Grab, "Stove", Rest: "TrayAtRest", Held: "TrayCarried"),
                new(Drop, "DiningTable", Held: "TrayCarried", Placed: "TrayOnTable"),
                new(LiftTray, "LunchBoxSpot", Rest: "JuiceAtRest", Held: "JuiceCarried"),
                new(SetTray, "DiningTable", Held: "JuiceCarried", Placed: "JuiceOnTable"),
            ]),
        new("Sparkling Pots", "The pots from last night are waiting. Take them to the sink, wash them and put them away.",
            "MotherSpawn", "DogSpawn", 0, 0, 80, 0,
            [
                new(Wash, "Stove", While: "PotsDirty"),
                new(Wash, "Sink", While: "PotsInSink"),
                new(Walk, "BreakfastCounter", While: "PotsClean"),
            ]),
        new("Nap Time", "The baby is sleepy. Pick her up from the play mat and lay her in the cot.",
            "MotherSpawn", "DogSpawn", 0, 0, 0, 0,
            [
                new(PickUp, "BabySpot", Rest: "BabyOnMat", Held: "BabyCarried"),
                new(Drop, "Cot", Held: "BabyCarried", Placed: "BabyInCot"),
                new(Walk, "ChangingTable"),
            ],
            EndsOnUnlock: true, ItemName: "Rocking Horse", ItemPrice: 300),
        new("Lunch Box", "School starts soon! Pack the lunch box in the kitchen and hand it to your son in the hall.",
            "MotherSpawn", "DogSpawn", 2, 30, 0, 0,
            [
                new(Gather, "LunchBoxSpot", Rest: "LunchBoxAtRest"),
                new(HandOver, "ChildSpot", While: "LunchBoxCarried"),
                new(Cutscene, "Room:Hallway", Scene: SchoolGoodbye),
                new(Walk, "Sofa"),
            ]),
        new("Story Corner", "Books all over your son's room! Gather them up and put them back on the shelf.",
            "MotherSpawn", "DogSpawn", 0, 0, 120, 0,
            [
                new(TakeBooks, "BooksPile", Rest: "BooksPile", Held: "BooksCarried"),
                new(ShelveBooks, "Bookshelf", Held: "BooksCarried", Placed: "BooksOnShelf"),
            ],
            Child: true),
        new("Laundry Day", "Choose today's outfit at the wardrobe, then bring the clean laundry from the bathroom.",
            "MotherSpawn", "DogSpawn", 0, 0, 0, 0,
            [
                new(Wardrobe, "Wardrobe"),
                new(Grab, "Bath", Rest: "LaundryAtRest", Held: "LaundryCarried"),
                new(Drop, "Wardrobe", Held: "LaundryCarried", Placed: "LaundryPutAway"),
                new(Walk, "Room:Hallway"),
            ],
            Child: true),
        new("Feeding Time", "The baby is hungry. Check on her, then bring her bottle from the kitchen counter.",
            "MotherSpawn", "DogSpawn", 2, 0, 0, 0,
            [
                new(CheckBaby, "Cot"),
                new(LiftTray, "BreakfastCounter", Rest: "BottleAtRest", Held: "BottleCarried"),
                new(SetTray, "ChangingTable", Held: "BottleCarried", Placed: "BottleServed"),
            ]),
        new("Bedtime Story", "Take a storybook from the shelf, read it by the desk, shelve it again and kiss the baby good night.",
            "MotherSpawn", "DogSpawn", 0, 0, 200, 5,
            [
                new(TakeBooks, "Bookshelf", Rest: "BooksOnShelf", Held: "BooksCarried"),
                new(Walk, "Desk"),
                new(ShelveBooks, "Bookshelf", Held: "BooksCarried", Placed: "BooksOnShelf"),
                new(CheckBaby, "Cot"),
            ],
            Child: true),
        new("A Gift for Grandma", "Your son made a gift. Carry it from his desk to the table, wash up and rest on the sofa.",
            "MotherSpawn", "DogSpawn", 0, 0, 0, 0,
            [
                new(PickUp, "Desk", Rest: "GiftAtRest", Held: "GiftCarried"),
                new(Drop, "DiningTable", Held: "GiftCarried", Placed: "GiftOnTable"),
                new(Wash, "Sink"),
                new(Walk, "Sofa"),
            ],
            Child: true),
    ];
}
