using Tobbin.Engine.Assets;
using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// The page logic of the face screen: it runs one character's deformable face, owns the managers around it (sound,
/// effects, face animation, items, event menu, sound waves, touch demos, controller input) and the plain objects of its
/// reactions and events, and drives them once per frame. Never used alone: only a character's own page has a shape.
/// Each topic of the page lives in its own file and declares its own fields.
/// </summary>
[ContentType]
public partial class FaceSvgPageCharacterBase : FaceSvgPage { }
