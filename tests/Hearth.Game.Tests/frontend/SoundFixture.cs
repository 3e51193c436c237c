/*
 * Builds a small world for the sound tests: the constructor opens one scene, adds the managers
 * inside its build callback unless told not to, and steps once before a test sees anything.
 * Disposing the fixture disposes that world.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Storage;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;
using RectangleF = System.Drawing.RectangleF;

namespace Hearth.Game.Tests.frontend;

/// <summary>A test world whose first scene holds the two sound managers, as the first scene of the game does.</summary>
internal sealed class SoundFixture : IDisposable
{
    public SoundFixture(bool withManagers = true)
    {
        World = new TestWorld();
        World.Open("First", () =>
        {
            if (withManagers)
            {
                (Music, Effects) = SoundSetup.AddSoundManagers();
            }
        });
        World.Step();
    }

    public TestWorld World { get; }

    /// <summary>
    /// The cast holds because the world is created without a store argument; tests need the
    /// concrete type for SaveCount and IsDirty.
    /// </summary>
    public MemoryKeyValueStore Store => (MemoryKeyValueStore)World.Store;

    /// <summary>
    /// Stays null when the fixture is built without managers.
    /// </summary>
    public GR_SoundManager? Music { get; private set; }

    public SoundManager? Effects { get; private set; }

    public static Image NewImage(string name) => new GameObject(name, new RectTransform()).AddComponent<Image>();

    public static Sprite NewSprite(string name) => new(new Texture2D(1, 1, name), new RectangleF(0, 0, 1, 1), new Vector2(0.5f, 0.5f), name: name);

    public void Dispose() => World.Dispose();
}
