using ENGINE;
using GAME.Env.Code.Refs;
using Platform.Scenes;

namespace GAME.Env.Code.Logic;

/// <summary>
/// Lays the finish where the distance bar ends: its line exactly at the end of the road. The
/// finish goes on the chain at the last connection point short of the end, as soon as the chain
/// reaches that far; anything the chain had laid past it goes, and its line is moved along the
/// block to the end of the road.
/// </summary>
public static class FinishLine
{
    /// <summary>The finish, once laid; null while the chain is still short of the end of the road.</summary>
    public static BlockRef TryLay(EnvFeature env)
    {
        var blocks = env.data.blocks;
        var level = env.reference;
        var template = env.settings.finish;
        float end = env.settings.maxDistance;
        float length = template.connectPoint.localPosition.Z;
        // A road trimmed down to nothing still has its start block to build on.
        var last = blocks.Count > 0 ? blocks[^1].connectPoint : level.startBlock.connectPoint;
        if (last.position.Z + length <= end) return null;

        int keep = blocks.Count - 1;
        while (keep >= 0 && blocks[keep].connectPoint.position.Z > end) keep--;
        var anchor = keep >= 0 ? blocks[keep].connectPoint : level.startBlock.connectPoint;
        for (int i = blocks.Count - 1; i > keep; i--)
        {
            GameEngine.current.Destroy(blocks[i].sceneObject);
            blocks.RemoveAt(i);
        }

        var finish = BlockChain.Append(env, template, anchor);
        var line = finish.GetComponentInChildren<FinishRef>();
        if (line != null)
        {
            var arch = line.transform.parent ?? line.transform;
            var at = arch.localPosition;
            arch.localPosition = at with { Z = at.Z + (end - line.transform.position.Z) };
        }
        return finish;
    }
}
