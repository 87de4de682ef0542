// Short names for the physics library's types; ours (Vector2, Transform, Contact, BodyType) keep the plain names.
global using AVec = nkast.Aether.Physics2D.Common.Vector2;
global using AWorld = nkast.Aether.Physics2D.Dynamics.World;
global using ABody = nkast.Aether.Physics2D.Dynamics.Body;
global using AFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
global using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
global using ACategory = nkast.Aether.Physics2D.Dynamics.Category;
global using AContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
global using AVertices = nkast.Aether.Physics2D.Common.Vertices;
global using AShapeType = nkast.Aether.Physics2D.Collision.Shapes.ShapeType;
global using ACircleShape = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
global using APolygonShape = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
global using AEdgeShape = nkast.Aether.Physics2D.Collision.Shapes.EdgeShape;
global using AChainShape = nkast.Aether.Physics2D.Collision.Shapes.ChainShape;
