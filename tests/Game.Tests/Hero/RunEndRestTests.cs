using System.Numerics;
using GAME.Content;
using Game.Tests.Fixtures;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Tests.Hero;

/// <summary>Where the car comes to rest after the run-end spin: whole on screen, clear of what it ran into.</summary>
public class RunEndRestTests
{
    /// <summary>The slow-down, the wait for the results and a few frames to spare.</summary>
    private const int RestFrames = 60 * 7;

    private const float Speed = 60f;

    /// <summary>
    /// The speed runs down to nothing over 5 s with an ease-out, so the car rolls on for 5/3 s
    /// at the speed it had; a wreck just short of that is met at a crawl.
    /// </summary>
    private const float RollSeconds = 5f / 3f;

    [Theory]
    [InlineData(-2.75f, false)]
    [InlineData(0f, false)]
    [InlineData(2.75f, false)]
    [InlineData(-2.75f, true)]
    [InlineData(2.75f, true)]
    public void The_car_rests_whole_on_screen_and_out_of_any_wreck_in_its_lane(float lane, bool wreckAhead)
    {
        var day = HeroDay.Driving().Cruise(Speed).Frames(10);
        // The stand-in road skips the play button, which takes the showroom away (its turning
        // podium holds the view on the middle of the road) and narrows the view to the drive's.
        day.run.engine.Destroy(day.env.data.podium);
        day.env.data.podium = null;
        var lens = Camera.Main(day.run.scene);
        lens.fieldOfView = day.env.settings.cameraGameFieldOfView;
        var model = day.hero.reference.model;
        model.position = model.position with { X = lane };
        day.data.lookAtPoint.localPosition = day.data.lookAtPoint.localPosition with { X = lane };
        BoxCollider wreck = null;
        if (wreckAhead)
        {
            var template = new HazardTemplates(GameTemplates.PaletteOf(day.run.resources), null).Wreck().Build();
            var at = new Vector3(lane, 0f, day.car.position.Z + Speed * RollSeconds - 1f);
            wreck = day.run.engine.Instantiate(template, at, Quaternion.Identity).GetComponent<BoxCollider>();
        }

        day.data.isEndGame = true;
        day.Frames(RestFrames);

        Assert.Equal(0f, day.data.currentSpeed);
        var car = day.hero.reference.GetComponentInChildren<BoxCollider>();
        var (carLow, carHigh) = WorldBox(car);
        foreach (var corner in Corners(carLow, carHigh))
        {
            var seen = lens.WorldToViewportPoint(corner);
            Assert.InRange(seen.X, 0f, 1f);
            Assert.InRange(seen.Y, 0f, 1f);
        }
        if (wreck == null || wreck.sceneObject.isDestroyed) return;
        var (low, high) = WorldBox(wreck);
        bool overlaps = low.X < carHigh.X && high.X > carLow.X && low.Y < carHigh.Y && high.Y > carLow.Y && low.Z < carHigh.Z && high.Z > carLow.Z;
        Assert.False(overlaps, $"the car rests inside the wreck: car {carLow}..{carHigh}, wreck {low}..{high}");
    }

    private static (Vector3 low, Vector3 high) WorldBox(BoxCollider box)
    {
        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        var toWorld = box.transform.localToWorldMatrix;
        foreach (var corner in Corners(box.center - box.size * 0.5f, box.center + box.size * 0.5f))
        {
            var world = Vector3.Transform(corner, toWorld);
            low = Vector3.Min(low, world);
            high = Vector3.Max(high, world);
        }
        return (low, high);
    }

    private static IEnumerable<Vector3> Corners(Vector3 low, Vector3 high)
    {
        for (int i = 0; i < 8; i++)
        {
            yield return new Vector3((i & 1) == 0 ? low.X : high.X, (i & 2) == 0 ? low.Y : high.Y, (i & 4) == 0 ? low.Z : high.Z);
        }
    }
}
