namespace Platform;

/// <summary>Gamepad buttons a binding may name, by where they sit; the values are the desktop backend's codes.</summary>
public enum PadButton
{
    LeftFaceUp = 1,
    LeftFaceRight = 2,
    LeftFaceDown = 3,
    LeftFaceLeft = 4,
    RightFaceUp = 5,
    RightFaceRight = 6,
    RightFaceDown = 7,
    RightFaceLeft = 8,
    LeftTrigger1 = 9,
    RightTrigger1 = 11,
    MiddleLeft = 13,
    MiddleRight = 15,
    LeftThumb = 16,
    RightThumb = 17,
}

/// <summary>Gamepad axes: the sticks (+y down, as pads report them) and the triggers.</summary>
public enum PadAxis
{
    LeftX = 0,
    LeftY = 1,
    RightX = 2,
    RightY = 3,
    LeftTrigger = 4,
    RightTrigger = 5,
}

/// <summary>One of a gamepad's two sticks.</summary>
public enum PadStick { Left, Right }
