using System.Numerics;
using ENGINE;
using GAME.Env.Code.Refs;
using Platform.Scenes;

namespace GAME.Env.Code.Logic;

/// <summary>Lays road blocks end to end under the day's level, the newest last in the level's block list.</summary>
public static class BlockChain
{
    /// <summary>A block picked from the list by weight, placed at the point; null for an empty list, which places nothing.</summary>
    public static BlockRef CreateBlock(EnvFeature env, BlockRef[] blocks, Transform point)
    {
        var template = WeightedPick.Pick(blocks, static block => block.weight);
        return template == null ? null : Append(env, template, point);
    }

    /// <summary>The template placed at the point with no rotation and appended to the chain.</summary>
    public static BlockRef Append(EnvFeature env, BlockRef template, Transform point)
    {
        var block = Place(env, template, point.position);
        env.data.blocks.Add(block);
        return block;
    }

    /// <summary>A copy of anything laid on the road, at a world position, unturned, under the level's block root.</summary>
    public static T Place<T>(EnvFeature env, T template, Vector3 position) where T : Component =>
        GameEngine.current.Instantiate(template, position, Quaternion.Identity, env.reference.rootBlocks);

    /// <summary>The point where the next block attaches: the last block's connection point.</summary>
    public static Transform NextAnchor(EnvFeature env) => env.data.blocks[env.data.blocks.Count - 1].connectPoint;
}
