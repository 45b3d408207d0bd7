namespace Vloxaria.Engine.Shapes;

/// <summary>A filled geometric figure of a picture; <see cref="Bounds"/> covers its geometry without outline or shadow.</summary>
public abstract record Shape(Paint Paint)
{
    public abstract ShapeBounds Bounds();
}
