using Platform.Core;
using Platform.Scenes;
using Platform.Tests.Fakes;
using Platform.Tests.Scenes;

namespace Platform.Tests.Core;

/// <summary>A frame begun on one call and ended on another is the same frame Step runs with its drawing in between.</summary>
public class FrameHalvesTests
{
    /// <summary>Destroys its object on its first update, so the frame's end has a destroy call to run.</summary>
    private sealed class Fleeting : Recorder
    {
        protected internal override void Update()
        {
            base.Update();
            engine.Destroy(sceneObject);
        }
    }

    private static (Engine engine, Journal journal) Build()
    {
        var journal = new Journal();
        var engine = TestEngine.Create(scene =>
        {
            scene.CreateObject("stays").AddComponent<Recorder>().journal = journal;
            scene.CreateObject("goes").AddComponent<Fleeting>().journal = journal;
        });
        return (engine, journal);
    }

    [Fact]
    public void Halves_with_the_drawing_between_them_run_what_step_runs_in_its_order()
    {
        var (stepped, steppedJournal) = Build();
        var (halved, halvedJournal) = Build();
        var savesWhileDrawing = new List<int>();

        for (int frame = 0; frame < 3; frame++)
        {
            stepped.Step(TestEngine.FrameSeconds, () => steppedJournal.Add("draw"));

            halved.BeginFrame(TestEngine.FrameSeconds);
            halvedJournal.Add("draw");
            savesWhileDrawing.Add(halved.MemoryStore().saveCount);
            halved.EndFrame();
        }

        Assert.Equal(steppedJournal, halvedJournal);
        // The destroy call and the save belong to the end of the frame, after its drawing.
        Assert.True(halvedJournal.IndexOf("goes:Destroy") > halvedJournal.IndexOf("draw"), string.Join(", ", halvedJournal));
        Assert.Equal([0, 1, 2], savesWhileDrawing);
        Assert.Equal(3, halved.MemoryStore().saveCount);
    }

    [Fact]
    public void A_half_out_of_turn_is_refused()
    {
        var (engine, _) = Build();
        Assert.Throws<InvalidOperationException>(engine.EndFrame);

        engine.BeginFrame(TestEngine.FrameSeconds);
        Assert.Throws<InvalidOperationException>(() => engine.BeginFrame(TestEngine.FrameSeconds));
        Assert.Throws<InvalidOperationException>(() => engine.Step(TestEngine.FrameSeconds));

        engine.EndFrame();
        engine.Step(TestEngine.FrameSeconds);
    }
}
