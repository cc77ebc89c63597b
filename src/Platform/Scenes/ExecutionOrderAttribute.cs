namespace Platform;

/// <summary>
/// Orders the creation and activation steps of components loaded together: lower runs first,
/// the default is 0, ties keep the order the components were added in. A coordinator that others
/// copy references from at creation carries a negative order.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
