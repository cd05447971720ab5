"""Keeps the Finnish candidates that Voikko accepts in lower case and that are
not only proper names. stdin: candidate words; stdout: the words kept."""
import sys
ROOT = sys.argv[1]
sys.path.insert(0, ROOT + '/usr/lib/python3/dist-packages')
import libvoikko
libvoikko.Voikko.setLibrarySearchPath(ROOT + '/usr/lib/x86_64-linux-gnu')
v = libvoikko.Voikko("fi", path=ROOT + "/usr/lib/voikko")
NAMES = {'etunimi', 'sukunimi', 'paikannimi', 'nimi'}
for line in sys.stdin:
    w = line.strip()
    if not w or not w.islower():
        continue
    if not v.spell(w):
        continue
    an = v.analyze(w)
    if an and all(a.get('CLASS') in NAMES for a in an):
        continue
    print(w)
