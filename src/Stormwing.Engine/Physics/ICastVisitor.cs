namespace Stormwing.Engine.Physics;

/// <summary>What a tree walk along a ray calls for each shape it reaches.</summary>
internal interface ICastVisitor
{
    /// <summary>How far along the ray shapes are still of interest.</summary>
    float Reach { get; }

    void Visit(int shape);
}
