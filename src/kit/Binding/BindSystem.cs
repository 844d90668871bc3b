namespace Pellowdrift.Kit;

public static partial class Orvik
{
    /// <summary>The bind registry of a running game.</summary>
    public static BindSystem BS(Scene scene) => scene.Shared<BindSystem>();

    public static BindSystem BindSystemInit(Scene scene) => scene.Root.Find("Main Camera").AddComponent(new BindSystem());

    /// <summary>
    /// Finds widgets by a name that one object alone carries in the scene. A name that several carry binds none of them: a marker on
    /// it is a failure at once, and looking it up throws. Those are looked up under their parent. A bound name that a second object
    /// takes later, by joining the scene or by being renamed, is a failure when that happens, and is looked up no more.
    /// </summary>
    public sealed class BindSystem : Component
    {
        private Dictionary<string, SceneObject[]> Repeated { get; set; } = [];

        /// <summary>The object that each bound name belongs to.</summary>
        private Dictionary<string, SceneObject> Carriers { get; } = [];
        private Dictionary<string, Text> CacheText { get; } = [];
        private Dictionary<string, Image> CacheImg { get; } = [];
        private Dictionary<string, SceneObject> CacheObj { get; } = [];
        private Dictionary<string, Component?> CacheAnother { get; } = [];

        /// <exception cref="AmbiguousNameException">Several objects carry the name.</exception>
        public Text GetCacheTxt(string name) => Cached(CacheText, name) ?? RequireObj(name).Get<Text>();

        /// <exception cref="AmbiguousNameException">Several objects carry the name.</exception>
        public Image GetCacheImg(string name) => Cached(CacheImg, name) ?? RequireObj(name).Get<Image>();

        /// <exception cref="AmbiguousNameException">Several objects carry the name.</exception>
        public SceneObject? GetCacheObj(string name) => Cached(CacheObj, name);

        public SceneObject RequireObj(string name) =>
            GetCacheObj(name) ?? throw new KeyNotFoundException($"Nothing is bound as \"{name}\".");

        public Component? GetAnotherCache(string name) => CacheAnother.GetValueOrDefault(name);

        /// <exception cref="AmbiguousNameException">Several objects carry the name.</exception>
        public T? GetObjComp<T>(string name)
            where T : Component => Cached(CacheAnother, name, name + typeof(T).Name) as T;

        public void SetText(string target, string text) => GetCacheTxt(target).Value = text;

        public void SetSprite(string target, Sprite? sprite) => GetCacheImg(target).Sprite = sprite;

        /// <exception cref="ArgumentException">The name is taken.</exception>
        public void AddCache(string name, Text? txt, Image? img, SceneObject? obj)
        {
            if (txt != null)
                CacheText.Add(name, txt);
            if (img != null)
                CacheImg.Add(name, img);
            if (obj != null)
                CacheObj.Add(name, obj);
            if ((obj ?? txt?.Object ?? img?.Object) is { } carrier)
                Carriers.TryAdd(name, carrier);
        }

        public void AddCache<T>(string name)
            where T : Component => AddCache<T>(name, RequireObj(name));

        public void AddCache<T>(string name, SceneObject obj)
            where T : Component => CacheAnother.Add(name + typeof(T).Name, obj.TryGet<T>());

        protected override void OnCreate()
        {
            Scene.Share(this);
            var markers = Scene.All<BindSystemComponent>().Where(marker => marker.Bind).ToList();
            Repeated = FindRepeated(markers);
            foreach (string id in markers.Select(marker => marker.BindId).Where(Repeated.ContainsKey).Distinct())
                Scene.Device.Log.Failure(new AmbiguousNameException(id, Repeated[id]).Message);

            foreach (var marker in markers.Where(marker => !Repeated.ContainsKey(marker.BindId)))
            {
                if (marker.ManuallyBinding)
                    BindManually(marker);
                else
                    BindAutomatically(marker);
                Carriers.TryAdd(marker.BindId, marker.Object);
            }

            Scene.Named += Arrived;
        }

        protected override void OnDestroy() => Scene.Named -= Arrived;

        private T? Cached<T>(Dictionary<string, T> cache, string name, string? key = null)
            where T : class? => Repeated.TryGetValue(name, out var carriers)
            ? throw new AmbiguousNameException(name, carriers)
            : cache.GetValueOrDefault(key ?? name);

        /// <summary>Refuses a bound name from the moment that a second object in the scene carries it.</summary>
        private void Arrived(SceneObject named)
        {
            if (!Carriers.TryGetValue(named.Name, out var carrier) || carrier == named || carrier.Name != named.Name)
                return;
            if (!carrier.IsWithin(Scene.Root) || !named.IsWithin(Scene.Root))
                return;

            SceneObject[] both = [carrier, named];
            Carriers.Remove(named.Name);
            Repeated[named.Name] = both;
            Scene.Device.Log.Failure(new AmbiguousNameException(named.Name, both).Message);
        }

        /// <summary>The names, and the ids that markers give, that more than one object carries.</summary>
        private Dictionary<string, SceneObject[]> FindRepeated(List<BindSystemComponent> markers) =>
            Scene.Root.SelfAndDescendants().Where(o => o.Name != "").Select(o => (Name: o.Name, Object: o))
                .Concat(markers.Select(marker => (Name: marker.BindId, marker.Object)))
                .Distinct()
                .GroupBy(carrier => carrier.Name, carrier => carrier.Object)
                .Where(carriers => carriers.Count() > 1)
                .ToDictionary(carriers => carriers.Key, carriers => carriers.ToArray());

        private void BindManually(BindSystemComponent marker)
        {
            var target = marker.Object;
            AddCache(
                marker.BindId,
                marker.BindText ? target.TryGet<Text>() : null,
                marker.BindImg ? target.TryGet<Image>() : null,
                marker.BindObj ? target : null);

            if (marker.AddBinds == "")
                return;

            foreach (string type in marker.AddBinds.Split(';'))
                CacheAnother.Add(marker.BindId + type, target.Components.FirstOrDefault(c => c.GetType().Name == type));
        }

        private void BindAutomatically(BindSystemComponent marker)
        {
            var target = marker.Object;
            AddCache(marker.BindId, target.TryGet<Text>(), target.TryGet<Image>(), marker.BindGameObject ? target : null);
        }
    }
}
