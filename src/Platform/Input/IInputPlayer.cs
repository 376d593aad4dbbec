namespace Platform.Input;

/// <summary>Something that plays the game through its input, frame by frame: a script, or a player made of code.</summary>
public interface IInputPlayer
{
    /// <summary>True while it holds the pointer, so the window leaves the mouse out of this frame.</summary>
    bool ownsPointer { get; }

    /// <summary>Acts for this frame, before the frame is stepped; frame counts the frames already stepped.</summary>
    void Apply(int frame);
}
