/*
 * Covers a child carrying ObstacleRef whose block is destroyed: it must outlive the block, left
 * without a parent and at the same world position.
 */
using System.Numerics;
using GAME.Env.Code.Refs;
using Game.Tests.Fixtures;
using Platform.Scenes;

namespace Game.Tests.Env;

public class ObstacleRefTests
{
    [Fact]
    public void A_solid_obstacle_keeps_its_place_in_the_world_when_its_block_is_removed()
    {
        var run = GameRun.Start().Frames(1);
        var template = new SceneObject("block");
        var rock = template.AddChild("rock", new Vector3(2f, 0.5f, 3f));
        rock.AddComponent<ObstacleRef>();
        var block = run.engine.Instantiate(template, new Vector3(0f, 0f, 100f), Quaternion.Identity);
        var placed = block.transform.Find("rock").sceneObject;

        run.Frames(1);
        run.engine.Destroy(block);
        run.Frames(1);

        Assert.True(block.isDestroyed);
        Assert.False(placed.isDestroyed);
        Assert.Null(placed.transform.parent);
        // The rock's local z of 3 under a block at z 100 makes 103 in the world.
        Assert.Equal(new Vector3(2f, 0.5f, 103f), placed.transform.position);
    }
}
