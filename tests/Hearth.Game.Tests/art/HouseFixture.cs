using Hearth.Engine.Objects;
using Hearth.Engine.Testing;

namespace Hearth.Game.Tests.art;

/// <summary>A test world showing the built house as its scene.</summary>
internal sealed class HouseFixture : IDisposable
{
    public const string SceneName = "House Test";

    public HouseFixture(Action<House>? extra = null)
    {
        World = new TestWorld();
        World.Open(SceneName, () =>
        {
            House = HouseBuilder.Build();
            extra?.Invoke(House);
        });
    }

    public TestWorld World { get; }

    public House House { get; private set; } = null!;

    /// <summary>The four mothers side by side in the living room, as the level controller's players.</summary>
    public static GameObject[] FourMothers(House house)
    {
        var mothers = new GameObject[MotherLooks.All.Length];
        var spawn = house.Anchors.MotherSpawn;
        for (var i = 0; i < mothers.Length; i++)
        {
            mothers[i] = CharacterFactory.Mother(MotherLooks.All[i]);
            mothers[i].Transform.Position = spawn.Position + new System.Numerics.Vector3((i - 1.5f) * 0.9f, 0f, 0f);
            mothers[i].Transform.Rotation = spawn.Rotation;
        }

        return mothers;
    }

    public void Dispose() => World.Dispose();
}
