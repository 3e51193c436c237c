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

    // Each day is a short story across the house; every step names itself on the "Now" card.
    public static readonly CareerLevel[] All =
    [
        new("Good Morning", "The baby is waking up. Check on her, find her pacifier, get her bath ready and warm her milk.",
            "MotherSpawn", "DogSpawn", 0, 0, 50, 0,
            [
                new(CheckBaby, "Cot", Task: "Check on the baby in the nursery"),
                new(TakePacifier, "PacifierSpot", Rest: "PacifierAtRest", Held: "PacifierCarried", Task: "Her pacifier fell by the coffee table: pick it up"),
                new(Wash, "Sink", Task: "Rinse the pacifier at the kitchen sink"),
                new(GivePacifier, "Cot", Held: "PacifierCarried", Placed: "PacifierInCot", Task: "Give the baby her pacifier"),
                new(Walk, "ChangingTable", Task: "Fetch a fresh vest from the changing table"),
                new(Wash, "Bath", Task: "Run her a warm bath"),
                new(Walk, "Room:Kitchen", Task: "Warm some milk in the kitchen"),
                new(Walk, "Sofa", Task: "Put your feet up on the sofa"),
            ]),
        new("Breakfast Rush", "Breakfast is ready! Carry the tray to the table, wake the family, bring in the milk and serve the juice before the time runs out.",
            "MotherSpawn", "DogSpawn", 1, 34, 0, 0,
            [
                new(Grab, "Stove", Rest: "TrayAtRest", Held: "TrayCarried", Task: "Take the breakfast tray from the stove"),
                new(Drop, "DiningTable", Held: "TrayCarried", Placed: "TrayOnTable", Task: "Set the tray on the dining table"),
                new(Walk, "Room:ChildRoom", Task: "Wake your son for breakfast"),
                new(CheckBaby, "Cot", Task: "Check the baby is still asleep"),
                new(Walk, "FrontDoor", Task: "Bring the milk in from the front door"),
                new(Wash, "Bath", Task: "Wash your hands in the bathroom"),
                new(LiftTray, "LunchBoxSpot", Rest: "JuiceAtRest", Held: "JuiceCarried", Task: "Take the juice from the counter by the fridge"),
                new(SetTray, "DiningTable", Held: "JuiceCarried", Placed: "JuiceOnTable", Task: "Pour the juice at the table"),
            ]),
        new("Sparkling Pots", "Last night's pots are waiting. Clear the table, scrub and wash the pots, dry them and take the rubbish out.",
            "MotherSpawn", "DogSpawn", 0, 0, 80, 0,
            [
                new(Walk, "DiningTable", Task: "Clear last night's plates from the table"),
                new(Wash, "Stove", While: "PotsDirty", Task: "Scrub the pots on the stove"),
                new(Wash, "Sink", While: "PotsInSink", Task: "Wash them in the sink"),
                new(Walk, "BreakfastCounter", While: "PotsClean", Task: "Stack the clean pots on the counter"),
                new(Walk, "Bath", Task: "Fetch a tea towel from the bathroom"),
                new(Walk, "Stove", Task: "Dry the pots and hang them by the stove"),
                new(Walk, "FrontDoor", Task: "Take the rubbish out at the front door"),
                new(CheckBaby, "Cot", Task: "Make sure the clatter didn't wake the baby"),
                new(Walk, "Bath", Task: "All sparkling! Treat yourself to a bubble bath"),
            ]),
        new("Nap Time", "The baby is sleepy. Pick her up from the play mat, rock her, lay her in the cot and set up the baby monitor.",
            "MotherSpawn", "DogSpawn", 0, 0, 0, 0,
            [
                new(Walk, "Room:Nursery", Task: "Draw the nursery curtains"),
                new(PickUp, "BabySpot", Rest: "BabyOnMat", Held: "BabyCarried", Task: "Pick the baby up from her play mat"),
                new(Walk, "Sofa", Task: "Rock her by the sofa"),
                new(Drop, "Cot", Held: "BabyCarried", Placed: "BabyInCot", Task: "Lay her gently in the cot"),
                new(Walk, "Room:Kitchen", Task: "Fetch the baby monitor from the kitchen"),
                new(Wash, "Bath", Task: "Rinse her bottle in the bathroom"),
                new(Walk, "Cot", Task: "Switch the monitor on by the cot"),
                new(Walk, "ChangingTable", Task: "Tidy the changing table"),
            ],
            EndsOnUnlock: true, ItemName: "Rocking Horse", ItemPrice: 300),
        new("Lunch Box", "School starts soon! Lay out your son's clothes, make his sandwich, pack the lunch box and see him off in the hall.",
            "MotherSpawn", "DogSpawn", 1, 12, 0, 0,
            [
                new(Walk, "Desk", Task: "Lay out his school things on his desk"),
                new(Wash, "Bath", Task: "Fill his water bottle in the bathroom"),
                new(Walk, "Stove", Task: "Make his sandwich by the stove"),
                new(Gather, "LunchBoxSpot", Rest: "LunchBoxAtRest", Task: "Pack the lunch box"),
                new(HandOver, "ChildSpot", While: "LunchBoxCarried", Task: "Hand your son his lunch box in the hall"),
                new(Cutscene, "Room:Hallway", Scene: SchoolGoodbye, Task: "Wave him off to school"),
                new(Walk, "Sofa", Task: "Made it! Catch your breath on the sofa"),
            ]),
        new("Story Corner", "Books all over your son's room! Gather them, shelve them, then read him a story with a cup of cocoa.",
            "MotherSpawn", "DogSpawn", 0, 0, 120, 0,
            [
                new(Walk, "Desk", Task: "Find your son at his desk"),
                new(TakeBooks, "BooksPile", Rest: "BooksPile", Held: "BooksCarried", Task: "Gather up the books"),
                new(ShelveBooks, "Bookshelf", Held: "BooksCarried", Placed: "BooksOnShelf", Task: "Put them back on the shelf"),
                new(Walk, "Room:Bedroom", Task: "Borrow a storybook from your room"),
                new(Walk, "FrontDoor", Task: "Fetch his slippers from the front door"),
                new(Walk, "Sofa", Task: "Read him the story on the sofa"),
                new(CheckBaby, "Cot", Task: "Peek in on the baby on the way"),
                new(Wash, "Sink", Task: "Make him a cup of cocoa"),
                new(Walk, "Desk", Task: "Leave the storybook on his desk"),
            ],
            Child: true),
        new("Laundry Day", "Choose today's outfit at the wardrobe, then bring in the clean laundry and gather up the dirty clothes.",
            "MotherSpawn", "DogSpawn", 0, 0, 0, 0,
            [
                new(Wardrobe, "Wardrobe", Task: "Choose today's outfit at the wardrobe"),
                new(Grab, "Bath", Rest: "LaundryAtRest", Held: "LaundryCarried", Task: "Take the clean laundry from the bathroom"),
                new(Drop, "Wardrobe", Held: "LaundryCarried", Placed: "LaundryPutAway", Task: "Put it away in the wardrobe"),
                new(Grab, "Room:ChildRoom", Rest: "LaundryDirtyAtRest", Held: "LaundryDirtyCarried", Task: "Gather your son's clothes from his floor"),
                new(Drop, "Bath", Held: "LaundryDirtyCarried", Placed: "LaundryDirtyInBasket", Task: "Drop them by the bath to wash"),
                new(Walk, "ChangingTable", Task: "Fetch the baby's bibs from the nursery"),
                new(Walk, "Room:Hallway", Task: "Hang the washing up in the hall"),
            ],
            Child: true),
        new("Feeding Time", "The baby is hungry! Check on her, warm her milk, find her bib and bring her bottle before she cries.",
            "MotherSpawn", "DogSpawn", 1, 19, 0, 0,
            [
                new(CheckBaby, "Cot", Task: "The baby is hungry: check on her"),
                new(Walk, "Room:ChildRoom", Task: "Ask your son to keep the noise down"),
                new(Wash, "Sink", Task: "Wash your hands at the kitchen sink"),
                new(Walk, "Stove", Task: "Warm the milk on the stove"),
                new(Walk, "Bath", Task: "Fetch a clean bib from the bathroom"),
                new(Walk, "Room:LivingRoom", Task: "Find her rattle in the living room"),
                new(LiftTray, "BreakfastCounter", Rest: "BottleAtRest", Held: "BottleCarried", Task: "Take her bottle from the kitchen counter"),
                new(SetTray, "ChangingTable", Held: "BottleCarried", Placed: "BottleServed", Task: "Feed her at the changing table"),
            ]),
        new("Bedtime Story", "Bath time, then a storybook by the desk, a glass of water, a good-night kiss for the baby and off to bed.",
            "MotherSpawn", "DogSpawn", 0, 0, 200, 5,
            [
                new(Wash, "Bath", Task: "Give your son his bath"),
                new(TakeBooks, "Bookshelf", Rest: "BooksOnShelf", Held: "BooksCarried", Task: "Take a storybook from the shelf"),
                new(Walk, "Desk", Task: "Read it with him by his desk"),
                new(ShelveBooks, "Bookshelf", Held: "BooksCarried", Placed: "BooksOnShelf", Task: "Shelve the book again"),
                new(Walk, "Room:Kitchen", Task: "Fetch him a glass of water"),
                new(Walk, "Desk", Task: "Leave the water by his bed"),
                new(CheckBaby, "Cot", Task: "Kiss the baby good night"),
                new(Walk, "Room:Bedroom", Task: "Time for your own bed"),
            ],
            Child: true),
        new("A Gift for Grandma", "Grandma is visiting! Carry your son's gift to the table, wrap it, get the tea ready and dress the baby.",
            "MotherSpawn", "DogSpawn", 0, 0, 0, 0,
            [
                new(PickUp, "Desk", Rest: "GiftAtRest", Held: "GiftCarried", Task: "Take the gift your son made from his desk"),
                new(Walk, "Wardrobe", Task: "Find wrapping paper in the wardrobe"),
                new(Drop, "DiningTable", Held: "GiftCarried", Placed: "GiftOnTable", Task: "Set the gift on the dining table"),
                new(Walk, "FrontDoor", Task: "Watch for Grandma at the front door"),
                new(Wash, "Sink", Task: "Wash up the teacups"),
                new(Walk, "Stove", Task: "Put the kettle on"),
                new(CheckBaby, "Cot", Task: "Dress the baby for the visit"),
                new(Walk, "Sofa", Task: "Grandma's here! Sit with her on the sofa"),
            ],
            Child: true),
    ];
}
