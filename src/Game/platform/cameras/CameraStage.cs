namespace ENGINE.Cameras;

/// <summary>The steps a virtual camera's state goes through each frame, in this order.</summary>
public enum CameraStage
{
    /// <summary>Places the camera.</summary>
    Body,

    /// <summary>Turns it to look where it should.</summary>
    Aim,

    /// <summary>Adds shake on top of the placement and the aim.</summary>
    Noise,

    /// <summary>The last word before the state reaches the main camera.</summary>
    Finalize,
}
