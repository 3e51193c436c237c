/*
 * Holds a world's tween players: each adds itself in its constructor and is dropped when its
 * component is destroyed, while TweenPlayer's world-wide calls walk the list by index.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;

namespace Hearth.Engine.Tweening;

/// <summary>Every tween player of a world, so scene-wide calls walk one list instead of the scene.</summary>
internal sealed class TweenPlayerRegistry
{
    private readonly List<TweenPlayer> _players = [];

    private TweenPlayerRegistry(World world) => world.ComponentDestroyed += OnComponentDestroyed;

    public int Count => _players.Count;

    public TweenPlayer this[int index] => _players[index];

    public static TweenPlayerRegistry Of(World world) => world.Service(static w => new TweenPlayerRegistry(w));

    public void Register(TweenPlayer player) => _players.Add(player);

    private void OnComponentDestroyed(Component component)
    {
        if (component is TweenPlayer player)
        {
            _players.Remove(player);
            // A motion may have set another target, such as the transform; TweenRunner's kill by
            // component matches targets by reference and would miss those tweens when only the
            // player is destroyed.
            player.KillTweens();
        }
    }
}
