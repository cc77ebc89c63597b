namespace LateReturn.Building.Bodies;

/// <summary>What a painted face shows: the conversation screen's six expressions; bodies wear the first.</summary>
public enum Expression { Normal, Smile, Surprised, Disgust, Crying, Angry }
