namespace LateReturn.Building.Bodies;

/// <summary>What a figure wears on the upper body: the cut of the sleeves, the collar and the hem.</summary>
public enum TopKind { TShirt, Shirt, Sweater, Turtleneck, Hoodie, Scrubs }

/// <summary>What is printed or woven into a top.</summary>
public enum ClothPattern { Plain, Stripes, Check, Dots }

/// <summary>How a jacket over the top is cut and worn.</summary>
public enum JacketCut { Open, Zipped, Cardigan, LongCoat }

/// <summary>What covers the legs.</summary>
public enum LegWear { Trousers, Jeans, Skirt }
